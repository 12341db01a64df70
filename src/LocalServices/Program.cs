/*
 * Runs the local server as a console process until a signal stops it. Arguments and environment
 * variables become options, which start the host, and the banner is printed once it is up. The
 * exit code is 0 after help or a requested stop, 1 when the start fails, and 2 when parsing yields
 * no options.
 */
using System.Runtime.InteropServices;

namespace LocalServices;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        var options = CommandLine.Parse(args, Environment.GetEnvironmentVariable, out var error, out var help);
        if (help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        if (options is null)
        {
            await Console.Error.WriteLineAsync(error + Environment.NewLine + Environment.NewLine + CommandLine.Usage).ConfigureAwait(false);
            return 2;
        }

        LocalServicesHost host;
        try
        {
            // Validation throws ArgumentException for bad options, such as port 70000; exception
            // types outside the filter below propagate.
            host = await LocalServicesHost.StartAsync(options).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is IOException or ArgumentException)
        {
            await Console.Error.WriteLineAsync("Local services could not start: " + ex.Message).ConfigureAwait(false);
            return 1;
        }

        // Leaving this block disposes the host, which gives running requests up to two seconds.
        await using (host.ConfigureAwait(false))
        {
            using var stop = new CancellationTokenSource();
            // Cancel = true suppresses the default termination, so the wait below ends and the
            // host is still disposed.
            using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop.Cancel(); });
            using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Cancel(); });

            foreach (var line in StartBanner.Lines(host))
            {
                Console.WriteLine(line);
            }

            try
            {
                await Task.Delay(Timeout.Infinite, stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Asked to stop.
            }
        }

        return 0;
    }
}
