/*
 * Digs the embedded assembly out of this one, reads its first managed resource, and splits that
 * into files by the index at its start. The results are slices of one array, keyed by file name
 * without folders.
 */
using System.Reflection.PortableExecutable;

namespace Dustroad.Desktop.Painting;

/// <summary>Takes the font files out of the font package's assembly, which the build embeds and nothing runs.</summary>
internal static class FontPackage
{
    public static Dictionary<string, ArraySegment<byte>> ReadFiles()
    {
        var resource = ReadSoleResource();
        using var index = new BinaryReader(new MemoryStream(resource));
        // The first number is the length of the index that follows it, and file offsets count from
        // the index's end. A length of 100 and an offset of 20 lead to byte 124.
        var dataStart = sizeof(int) + index.ReadInt32();
        _ = index.ReadInt32(); // The version of the index.

        var files = new Dictionary<string, ArraySegment<byte>>();
        for (var count = index.ReadInt32(); count > 0; count--)
        {
            // The reads run from left to right, in the order of the stored fields. Swapping them
            // would misread every later entry.
            var (path, offset, size) = (index.ReadString(), index.ReadInt32(), index.ReadInt32());
            files[Path.GetFileName(path)] = new(resource, dataStart + offset, size);
        }
        return files;
    }

    private static byte[] ReadSoleResource()
    {
        using var assembly = new PEReader(typeof(FontPackage).Assembly.GetManifestResourceStream("FontPackage")!);
        var address = assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress;
        var reader = assembly.GetSectionData(address).GetReader();
        // In an assembly, each managed resource is stored as its length followed by its bytes.
        return reader.ReadBytes(reader.ReadInt32());
    }
}
