// Engine statics (current host, log sinks) are process-wide: run test classes one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace TestSetup
{
    internal static class UserDataFolder
    {
        // Code under test that falls back to the platform's user-data folder must never touch the real one.
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void MoveToTemp()
        {
            var root = Path.Combine(Path.GetTempPath(), "jt-tests-userdata-" + Environment.ProcessId);
            Directory.CreateDirectory(root);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", root);
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try { Directory.Delete(root, true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            };
        }
    }
}
