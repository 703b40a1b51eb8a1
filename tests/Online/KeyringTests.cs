/*
 * Checks a Keyring in child processes, with and without a secrets daemon. The outer test starts
 * this assembly again for a single inner test, with its home folders moved to a fresh temporary
 * one. The inner test writes an empty file named passed as its last step. The outer test then
 * requires that file and searches what the run left on disk for the secret.
 */
using System.Diagnostics;
using Marrowind.Desktop.Devices;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marrowind.Tests.Online;

/// <summary>The keyring is found through the environment, so each case runs in a process and a desktop session of its own.</summary>
public sealed class KeyringTests
{
    private const string Name = "LoginKey";
    private const string Secret = """{"Hash":"sésame-ouvre-toi"}""";
    private const string HomeVariable = "KEYRING_TEST_HOME";
    private const string StartDaemon = "printf password | gnome-keyring-daemon --unlock --components=secrets >/dev/null";

    /// <summary>
    /// Null outside a child process, which is what IsInSession tests and what keeps the inner tests
    /// from running there.
    /// </summary>
    private static string Home => Environment.GetEnvironmentVariable(HomeVariable)!;

    public static bool IsInSession => Home is not null;

    [Theory]
    [InlineData(nameof(With_a_daemon_a_secret_is_kept_for_its_installation_until_deleted), true)]
    [InlineData(nameof(Without_a_daemon_a_secret_lasts_only_for_the_run), false)]
    public async Task The_real_keyring_never_leaves_a_secret_in_a_plain_file(string inner, bool withDaemon)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "This keyring is Linux's.");
        var home = Directory.CreateTempSubdirectory("marrowind-keyring-");
        string[] test = ["dotnet", typeof(KeyringTests).Assembly.Location, "-explicit", "only", "-method", $"*.{inner}"];
        // The "-" fills the script's $0, so "$@" expands to exactly the test command, with no
        // quoting of its own needed.
        var start = withDaemon
            ? new ProcessStartInfo("dbus-run-session", ["--", "bash", "-c", $"{StartDaemon} && \"$@\"", "-", .. test])
            : new ProcessStartInfo(test[0], test[1..]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        // Points at a socket that doesn't exist, so the run without a daemon can't reach the
        // desktop's real bus. For the other run dbus-run-session sets its own address.
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = $"unix:path={home.FullName}/no-bus";
        foreach (var variable in new[] { HomeVariable, "HOME", "XDG_DATA_HOME", "XDG_RUNTIME_DIR" })
            start.Environment[variable] = home.FullName;

        using var session = Process.Start(start)!;
        // Drains the error stream in the background. A child that filled that pipe would otherwise
        // block while its output is being read.
        session.BeginErrorReadLine();
        var output = await session.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        await session.WaitForExitAsync(TestContext.Current.CancellationToken);

        // The exit code alone wouldn't do, since a run that skipped the inner test could also end
        // with zero.
        Assert.True(session.ExitCode == 0 && File.Exists($"{home.FullName}/passed"), output);
        var files = home.GetFiles("*", SearchOption.AllDirectories).Where(file => file.Length > 0);
        // Searches for the plain ASCII part only, so an escaped or differently encoded é can't
        // hide a match.
        Assert.All(files, file => Assert.DoesNotContain("ouvre-toi", File.ReadAllText(file.FullName)));
        home.Delete(recursive: true);
    }

    [Fact(Explicit = true, SkipUnless = nameof(IsInSession), Skip = "Started by the test above.")]
    public void With_a_daemon_a_secret_is_kept_for_its_installation_until_deleted()
    {
        // Each NewRun is a new Keyring, so a secret that it reads can't come from the memory of
        // the one that wrote it.
        Assert.Null(NewRun().Read(Name));
        Assert.True(NewRun().Write(Name, "older"));
        Assert.True(NewRun().Write(Name, Secret));
        // The same name under another installation's path is a separate secret, and must outlive
        // the deletion below.
        Assert.Null(NewRun("other").Read(Name));
        Assert.True(NewRun("other").Write(Name, Secret));
        Assert.Equal(Secret, NewRun().Read(Name));

        NewRun().Delete(Name);

        Assert.Null(NewRun().Read(Name));
        Assert.Equal(Secret, NewRun("other").Read(Name));
        File.WriteAllText($"{Home}/passed", "");
    }

    [Fact(Explicit = true, SkipUnless = nameof(IsInSession), Skip = "Started by the test above.")]
    public void Without_a_daemon_a_secret_lasts_only_for_the_run()
    {
        var keyring = NewRun();

        // False says that the secret wasn't stored for good, yet this instance still returns it. A
        // new one knows nothing of it.
        Assert.False(keyring.Write(Name, Secret));

        Assert.Equal(Secret, keyring.Read(Name));
        Assert.Null(NewRun().Read(Name));
        File.WriteAllText($"{Home}/passed", "");
    }

    private static Keyring NewRun(string installation = "data") => new("Marrowind 3D", $"{Home}/{installation}", NullLogger.Instance);
}
