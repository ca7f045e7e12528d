using System.Runtime.InteropServices;
using System.Text;

namespace CandyWorks.Raylib;

/// <summary>
/// Runs a program found on the PATH with its arguments as given (no shell) and reads what it prints, straight
/// through the C library on Linux: the runtime's process support would load its pipes, sockets and tracing
/// libraries into the game for the two font questions asked at a first start.
/// </summary>
public static unsafe partial class ProgramOutput
{
    /// <summary>What the program printed when it exited with 0; null when it could not run or failed.</summary>
    public static string? Read(string program, IReadOnlyList<string> arguments)
    {
        var argv = new List<nint>(arguments.Count + 2);
        int* fds = stackalloc int[2];
        if (pipe2(fds, 0x80000 /* O_CLOEXEC: no other child inherits it */) != 0) return null;
        byte* actions = stackalloc byte[256];
        bool actionsMade = false;
        try
        {
            argv.Add(Marshal.StringToCoTaskMemUTF8(program));
            foreach (var a in arguments) argv.Add(Marshal.StringToCoTaskMemUTF8(a));
            argv.Add(0);
            if (posix_spawn_file_actions_init(actions) != 0) return null;
            actionsMade = true;
            // The child writes into the pipe; its error output goes nowhere, so a chatty program cannot block.
            if (posix_spawn_file_actions_adddup2(actions, fds[1], 1) != 0
                || posix_spawn_file_actions_addclose(actions, fds[0]) != 0
                || posix_spawn_file_actions_addopen(actions, 2, "/dev/null", 1 /* O_WRONLY */, 0) != 0) return null;
            int pid;
            fixed (nint* args = CollectionsMarshal.AsSpan(argv))
                if (posix_spawnp(&pid, program, actions, null, args, Environ()) != 0) return null;
            close(fds[1]);
            fds[1] = -1;
            var output = new MemoryStream();
            byte* buffer = stackalloc byte[4096];
            for (nint n; (n = read(fds[0], buffer, 4096)) != 0;)
            {
                if (n < 0)
                {
                    if (Marshal.GetLastPInvokeError() == 4 /* EINTR */) continue;
                    break;
                }
                output.Write(new ReadOnlySpan<byte>(buffer, (int)n));
            }
            int status;
            while (waitpid(pid, &status, 0) < 0 && Marshal.GetLastPInvokeError() == 4) { }
            // Exited normally with status 0.
            return (status & 0xFFFF) == 0 ? Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length) : null;
        }
        finally
        {
            if (actionsMade) posix_spawn_file_actions_destroy(actions);
            foreach (var p in argv) Marshal.FreeCoTaskMem(p);
            if (fds[0] >= 0) close(fds[0]);
            if (fds[1] >= 0) close(fds[1]);
        }
    }

    static nint environ;

    // The child gets this process's environment as the C library holds it.
    static nint* Environ()
    {
        if (environ == 0) environ = NativeLibrary.GetExport(NativeLibrary.Load("libc.so.6"), "environ");
        return *(nint**)environ;
    }

    [LibraryImport("libc", SetLastError = true)] private static partial int pipe2(int* fds, int flags);
    [LibraryImport("libc", SetLastError = true)] private static partial int close(int fd);
    [LibraryImport("libc", SetLastError = true)] private static partial nint read(int fd, byte* buffer, nint count);
    [LibraryImport("libc", SetLastError = true)] private static partial int waitpid(int pid, int* status, int options);
    [LibraryImport("libc")] private static partial int posix_spawn_file_actions_init(byte* actions);
    [LibraryImport("libc")] private static partial int posix_spawn_file_actions_destroy(byte* actions);
    [LibraryImport("libc")] private static partial int posix_spawn_file_actions_adddup2(byte* actions, int fd, int newFd);
    [LibraryImport("libc")] private static partial int posix_spawn_file_actions_addclose(byte* actions, int fd);
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int posix_spawn_file_actions_addopen(byte* actions, int fd, string path, int flags, int mode);
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int posix_spawnp(int* pid, string file, byte* actions, byte* attributes, nint* argv, nint* envp);
}
