using System.Runtime.CompilerServices;

namespace RingShot.Tests.Launch;

/// <summary>
/// Before any test runs, points XDG_DATA_HOME at a file, so the user's data folder resolves to a path that cannot
/// be made: a test that reaches for it fails loudly instead of writing coins into the real folder.
/// </summary>
internal static class UserFolderGuard
{
    public static string Blocker { get; } = Path.Combine(Path.GetTempPath(), $"ringshot-tests-no-user-folder-{Environment.ProcessId}");

#pragma warning disable CA2255 // the test assembly is the one place this runs; it must come before every test
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Arm()
    {
        File.WriteAllText(Blocker, "Tests must keep to their temporary folders.");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Blocker);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => File.Delete(Blocker);
    }
}
