using System.Runtime.InteropServices;
using System.Text;

namespace Clipzy.Engine.Storage;

/// <summary>
/// The two things about files that .NET cannot tell us on Linux: what kind of thing a path finally
/// names (a FIFO or a device looks like an empty regular file to FileInfo, and opening a FIFO blocks
/// until a writer comes), and flushing a folder so that a rename in it survives a power cut.
/// Elsewhere both answer "not known" and do nothing.
/// </summary>
internal static partial class NativeFiles
{
    public enum Kind { Missing, Regular, Directory, Other }

    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int ModeTypeMask = 0xF000;
    private const int ModeRegular = 0x8000;
    private const int ModeDirectory = 0x4000;
    private const int OpenReadOnlyCloseOnExec = 0x80000;
    private const int NoSuchEntry = 2;
    private const int NotADirectory = 20;

    private static bool _statxMissing;

    /// <summary>
    /// What <paramref name="path"/> names after every link is followed, with its size; null where the
    /// system cannot say (not Linux, or no statx). A link loop or an unreadable path is <see cref="Kind.Other"/>.
    /// </summary>
    public static Kind? KindOf(string path, out long size)
    {
        size = 0;
        if (!OperatingSystem.IsLinux() || _statxMissing) return null;
        Span<byte> buffer = stackalloc byte[256];
        int result;
        try
        {
            result = Statx(AtFdCwd, Terminated(path), 0, StatxType | StatxSize, ref MemoryMarshal.GetReference(buffer));
        }
        catch (EntryPointNotFoundException)
        {
            _statxMissing = true;
            return null;
        }
        if (result != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            return errno is NoSuchEntry or NotADirectory ? Kind.Missing : Kind.Other;
        }
        // struct statx: stx_mode is a 16-bit field at offset 28, stx_size a 64-bit one at offset 40, on every architecture.
        var mode = BitConverter.ToUInt16(buffer.Slice(28, 2)) & ModeTypeMask;
        size = BitConverter.ToInt64(buffer.Slice(40, 8));
        return mode switch { ModeRegular => Kind.Regular, ModeDirectory => Kind.Directory, _ => Kind.Other };
    }

    /// <summary>Asks the system to put the folder's entries on disk (Linux only); false if it could not.</summary>
    public static bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return true;
        var fd = Open(Terminated(folder), OpenReadOnlyCloseOnExec);
        if (fd < 0) return false;
        var synced = Fsync(fd) == 0;
        Close(fd);
        return synced;
    }

    private static byte[] Terminated(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static partial int Statx(int dirfd, byte[] path, int flags, uint mask, ref byte buffer);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true)]
    private static partial int Open(byte[] path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
