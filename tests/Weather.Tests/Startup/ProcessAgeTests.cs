/*
 * Tests how ProcessAge finds the age of the process, first on sample stat lines and then against
 * the runtime's own start time.
 */
using System.Diagnostics;
using Weather.App.Startup;
using Xunit;

namespace Weather.Tests.Startup;

public class ProcessAgeTests
{
    /// <summary>
    /// The name may hold spaces and brackets, so fields are counted from its last closing bracket.
    /// The third line stops at field 21, and the fourth has a negative start; both are refused with
    /// 0 ticks.
    /// </summary>
    [Theory]
    [InlineData("4242 (Weather) S 1 4242 4242 0 -1 4194560 900 0 0 0 12 3 0 0 20 0 19 0 987654 0 0", true, 987654UL)]
    [InlineData("4242 (my (odd) name) R 1 4242 4242 0 -1 4194560 900 0 0 0 12 3 0 0 20 0 19 0 55 0 0", true, 55UL)]
    [InlineData("4242 (Weather) S 1 4242 4242 0 -1 4194560 900 0 0 0 12 3 0 0 20 0 19 0", false, 0UL)]
    [InlineData("4242 (Weather) S 1 4242 4242 0 -1 4194560 900 0 0 0 12 3 0 0 20 0 19 0 -5 0 0", false, 0UL)]
    [InlineData("no name here", false, 0UL)]
    public void The_start_is_the_twenty_second_field_counted_after_the_command_name(string stat, bool parsed, ulong ticks)
    {
        // Tuple elements are evaluated from left to right, so startTicks is set before it is read.
        Assert.Equal((parsed, ticks), (ProcessAge.TryParseStartTicks(stat, out var startTicks), startTicks));
    }

    [Fact]
    public void The_age_from_the_kernel_agrees_with_the_process_information()
    {
        var fromProcess = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var age = ProcessAge.Milliseconds();
        Assert.InRange(age, fromProcess - 250, fromProcess + 250);
    }
}
