/*
 * Checks the percentage helpers against worked values, and the path of a log message from
 * Helper.Log to the platform log and, if the scene has an active one, to the on-screen debug
 * console.
 */
using Weather.App;
using Weather.Tests.Engine;

namespace Weather.Tests.App;

public class HelperTests
{
    /// <summary>
    /// An empty range, 3 to 3, gives 0 instead of a division by zero. -5 in -10 to 10 is 5 of 20,
    /// so 25. Values outside the range are not clamped: 15 in 0 to 10 gives 150.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 3f, 0f)]
    [InlineData(5f, 0f, 10f, 50f)]
    [InlineData(-5f, -10f, 10f, 25f)]
    [InlineData(15f, 0f, 10f, 150f)]
    public void GetPercentage_places_a_value_between_min_and_max(float val, float min, float max, float expected)
    {
        Assert.Equal(expected, Helper.getPercentage(val, min, max));
    }

    [Theory]
    [InlineData(50f, 10f, 20f, 15f)]
    [InlineData(0f, -4f, 4f, -4f)]
    [InlineData(150f, 0f, 10f, 15f)]
    public void GetValueFromPercentage_inverts_getPercentage(float percentage, float min, float max, float expected)
    {
        Assert.Equal(expected, Helper.getValueFromPercentage(percentage, min, max));
        // The way back is compared to four decimals, as float rounding may leave a small
        // difference.
        Assert.Equal(percentage, Helper.getPercentage(expected, min, max), 4);
    }

    [Fact]
    public void The_two_argument_form_is_a_share_of_a_total()
    {
        Assert.Equal(25f, Helper.getValueFromPercentage(50f, 50f));
        // The sign is kept: -25 percent of 30 is -7.5.
        Assert.Equal(-7.5f, Helper.getValueFromPercentage(-25f, 30f));
    }

    [Fact]
    public void Log_feeds_the_debug_console_only_when_the_scene_has_one()
    {
        var platform = new TestPlatform();
        using var host = platform.CreateHost();
        Helper.Log("before");
        // No label is assigned to this console, and it must still collect messages.
        var console = host.Scene.CreateObject("Console").AddComponent<GuiDebugConsole>();
        Helper.Log("after");
        // An inactive console receives nothing, while the platform log gets all three lines.
        console.SceneObject.SetActive(false);
        Helper.Log("hidden");

        Assert.Equal(["before", "after", "hidden"], platform.Log.Lines);
        Assert.Equal(["after"], console.messages);
    }

    [Fact]
    public void The_console_shows_the_newest_35_messages_oldest_first_each_after_the_separator()
    {
        var platform = new TestPlatform();
        using var host = platform.CreateHost();
        var canvas = Runtime.UI.UiFactory.CreateCanvas(host.Scene);
        var area = Runtime.UI.UiFactory.CreateStretched(canvas.SceneObject, "Console");
        var console = area.SceneObject.AddComponent<GuiDebugConsole>();
        console.text = Runtime.UI.UiFactory.AddLabel(area, "", 11f, Runtime.Rendering.Color32.White);
        for (var i = 1; i <= 40; i++)
        {
            console.log("m" + i);
        }
        // The limit of 35 applies to the shown text; the list keeps all 40.
        Assert.Equal(40, console.messages.Count);
        // Range(6, 35) runs from 6 to 40, so m1 to m5 are left out, and the separator also stands
        // before the first shown message.
        Assert.Equal(string.Concat(Enumerable.Range(6, 35).Select(i => "\n\rm" + i)), console.text.Text);
    }
}
