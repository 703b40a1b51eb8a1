/*
 * Starts the game on a desktop host and turns a bad setting or a missing device into one line on
 * standard error and exit code 1. Other exceptions pass through.
 */
using System.Runtime.InteropServices;
using Marrowind.App.Settings;
using Marrowind.Art.Sound;
using Marrowind.Desktop;

namespace Marrowind.App;

internal static class Program
{
    private static int Main()
    {
        try
        {
            Play(SettingsReader.Load());
            return 0;
        }
        catch (Exception error) when (error is SettingException or DeviceUnavailableException)
        {
            Console.Error.WriteLine($"{MarrowindGame.Title}: {error.Message}");
            return 1;
        }
    }

    private static void Play(AppSettings settings)
    {
        // Disposed in reverse order: the host, then the signal handlers, then the source that they
        // cancel.
        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);

        using var host = new DesktopHost(MarrowindGame.Title, settings.DataRoot, LineLog.StandardError);
        new MarrowindGame(host, settings, LineLog.StandardError).Start();
        host.PrepareSounds(Sounds.All);
        host.Run(stop.Token);

        void QuitInOrder(PosixSignalContext signal)
        {
            // Without this the signal's default action would end the process at once, before the
            // host's loop could stop and clean up.
            signal.Cancel = true;
            stop.Cancel();
        }
    }
}
