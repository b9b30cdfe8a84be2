using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// The file operations every saved file of the app goes through: a bounded read that refuses
/// anything but a regular file (a folder, a pipe, a device, a file past its size limit), a
/// numbered copy of a damaged file kept beside it, and an atomic write (a temporary file,
/// flushed, renamed over the file).
/// </summary>
public static class DataFile
{
    public enum ReadStatus
    {
        /// <summary>The bytes were read.</summary>
        Read,
        /// <summary>Nothing is there: a fresh start.</summary>
        Missing,
        /// <summary>Something is there that must not be read (see the problem): keep it aside.</summary>
        Unusable,
        /// <summary>The file is there but the system refused to read it.</summary>
        Unreadable,
    }

    /// <summary>
    /// Reads a whole regular file of at most <paramref name="maxBytes"/>. Never blocks on a pipe
    /// and never reads a device without end.
    /// </summary>
    public static ReadStatus TryRead(string path, long maxBytes, out byte[] bytes, out string problem)
    {
        bytes = Array.Empty<byte>();
        problem = "";
        try
        {
            if (Directory.Exists(path)) { problem = "it is a folder, not a file"; return ReadStatus.Unusable; }
            var info = new FileInfo(path);
            if (!info.Exists) return ReadStatus.Missing;
            if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
            {
                problem = $"it is a link to '{info.LinkTarget}', which does not exist";
                return ReadStatus.Unusable;
            }
            using var stream = OpenForReading(path);
            if (!stream.CanSeek) { problem = "it is not a regular file (a pipe or a terminal)"; return ReadStatus.Unusable; }
            long length = stream.Length;
            if (length > maxBytes) { problem = $"it holds {length} bytes, more than the {maxBytes} allowed"; return ReadStatus.Unusable; }
            // A device reports no length and reads on; a regular file gives exactly its length.
            var buffer = new byte[length + 1];
            int read = 0;
            while (read < buffer.Length)
            {
                int n = stream.Read(buffer, read, buffer.Length - read);
                if (n <= 0) break;
                read += n;
            }
            if (read > length) { problem = "it is not a regular file (a device)"; return ReadStatus.Unusable; }
            bytes = read == buffer.Length ? buffer : buffer.AsSpan(0, read).ToArray();
            return ReadStatus.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            problem = e.Message;
            return ReadStatus.Unreadable;
        }
    }

    /// <summary>
    /// Puts a damaged or unusable file aside as "&lt;name&gt;.&lt;n&gt;.damaged", with n the
    /// first free number, so that every damaged file found keeps its own copy. A copy leaves the
    /// file in place; a move frees its path (and is the only safe way with a pipe or a device).
    /// Returns the name of the copy, or null when it could not be made.
    /// </summary>
    public static string? KeepAside(string path, bool move)
    {
        const int MaxCopies = 1000;
        try
        {
            for (int n = 1; n <= MaxCopies; n++)
            {
                string aside = $"{path}.{n}.damaged";
                if (File.Exists(aside) || Directory.Exists(aside)) continue;
                if (!move) File.Copy(path, aside, overwrite: false);
                else if (Directory.Exists(path)) Directory.Move(path, aside);
                else File.Move(path, aside, overwrite: false);
                return aside;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException) { }
        return null;
    }

    /// <summary>
    /// Writes the bytes atomically: "&lt;name&gt;.tmp" is written and flushed to the disk, then
    /// renamed over the file. Returns null, or what went wrong; the previous file is then untouched.
    /// </summary>
    public static string? WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (Directory.Exists(path)) return $"{path} is a folder, not a file";
            if (!ClearStaleTemp(tmp)) return $"a folder is in the way of {tmp}";
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            ClearStaleTemp(tmp);
            return $"could not write {path}: {e.Message}";
        }
    }

    /// <summary>
    /// Removes what an interrupted write left at a temporary path: a file, or an empty folder.
    /// True when the path is free.
    /// </summary>
    public static bool ClearStaleTemp(string tmp)
    {
        try
        {
            if (Directory.Exists(tmp))
            {
                if (new FileInfo(tmp).LinkTarget != null) File.Delete(tmp); // a link to a folder: only the link goes
                else Directory.Delete(tmp, recursive: false);
            }
            else if (File.Exists(tmp)) File.Delete(tmp);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return !File.Exists(tmp) && !Directory.Exists(tmp);
        }
    }

    /// <summary>
    /// Opens without waiting: on Unix a pipe opened for reading blocks until a writer comes,
    /// so the file is opened non-blocking and then handed to an ordinary stream.
    /// </summary>
    static FileStream OpenForReading(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        int fd = UnixOpen.ReadNonBlocking(path);
        if (fd < 0)
        {
            // The native call is unavailable here: fall back to an ordinary open of what looked like a file.
            if (fd == UnixOpen.Unavailable) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            throw new IOException($"could not open {path} (error {Marshal.GetLastPInvokeError()})");
        }
        return new FileStream(new SafeFileHandle((IntPtr)fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    static class UnixOpen
    {
        public const int Unavailable = int.MinValue;

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        public static int ReadNonBlocking(string path)
        {
            // O_RDONLY | O_NONBLOCK | O_CLOEXEC
            int flags = OperatingSystem.IsLinux() ? 0x800 | 0x80000
                : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 0x4 | (OperatingSystem.IsMacOS() ? 0x1000000 : 0x100000)
                : -1;
            if (flags < 0) return Unavailable;
            try { return Open(path, flags); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return Unavailable; }
        }
    }
}
