using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Tumblekeep.Testing;

/// <summary>What a hostile player may put where the game keeps its files.</summary>
public static partial class HostileFiles
{
    public enum Kind { Pipe, Giant, LinkToEndlessDevice, Folder }

    /// <summary>Every kind, as the cases of a theory.</summary>
    public static IEnumerable<object[]> EveryKind => Enum.GetValues<Kind>().Select(kind => new object[] { kind });

    /// <summary>Puts one such thing at the path, in place of what was there.</summary>
    public static void Put(Kind kind, string path)
    {
        File.Delete(path);
        switch (kind)
        {
            case Kind.Pipe:
                if (MakePipe(path, (int)(UnixFileMode.UserRead | UnixFileMode.UserWrite)) != 0) throw new Win32Exception();
                break;
            case Kind.Giant:
                // Sparse, so it takes no room on the disk.
                using (var giant = File.Create(path)) giant.SetLength(1_100_000_000);
                break;
            case Kind.LinkToEndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Kind.Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
        }
    }

    /// <summary>Gives the file a second name, a hard link: what is written under either is written under both.</summary>
    public static void HardLink(string file, string secondName)
    {
        if (Link(file, secondName) != 0) throw new Win32Exception();
    }

    [LibraryImport("libc", EntryPoint = "link", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string file, string secondName);

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakePipe(string path, int mode);
}
