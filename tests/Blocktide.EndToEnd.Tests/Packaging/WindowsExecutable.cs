using System.Reflection.PortableExecutable;

namespace Blocktide.EndToEnd.Tests.Packaging;

/// <summary>
/// What Windows reads off an .exe before running it: the subsystem in its PE header (a GUI program opens no console)
/// and the icon groups among its resources (the icon Explorer and the taskbar show).
/// </summary>
public sealed class WindowsExecutable
{
    private const int GroupIconType = 14;

    private WindowsExecutable(Subsystem subsystem, IReadOnlyList<IReadOnlyList<int>> iconGroups)
    {
        Subsystem = subsystem;
        IconGroups = iconGroups;
    }

    public Subsystem Subsystem { get; }

    /// <summary>Each icon group's picture sizes in pixels, as its directory lists them.</summary>
    public IReadOnlyList<IReadOnlyList<int>> IconGroups { get; }

    public static WindowsExecutable Read(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var header = pe.PEHeaders.PEHeader ?? throw new InvalidDataException($"{path} has no optional PE header");
        var table = header.ResourceTableDirectory;
        if (table.Size == 0) return new WindowsExecutable(header.Subsystem, []);
        var resources = pe.GetSectionData(table.RelativeVirtualAddress).GetContent(0, table.Size).ToArray();
        var groups = new List<IReadOnlyList<int>>();
        // The resource tree: types, then names, then languages, then the data entries with their addresses.
        foreach (var (type, names) in Entries(resources, 0))
        {
            if (type != GroupIconType) continue;
            foreach (var (_, languages) in Entries(resources, names))
            foreach (var (_, data) in Entries(resources, languages))
            {
                var address = BitConverter.ToInt32(resources, data);
                var size = BitConverter.ToInt32(resources, data + 4);
                groups.Add(IconSizes(pe.GetSectionData(address).GetContent(0, size).ToArray()));
            }
        }
        return new WindowsExecutable(header.Subsystem, groups);
    }

    private static IEnumerable<(int Id, int Offset)> Entries(byte[] resources, int directory)
    {
        var count = BitConverter.ToUInt16(resources, directory + 12) + BitConverter.ToUInt16(resources, directory + 14);
        for (var i = 0; i < count; i++)
        {
            var entry = directory + 16 + 8 * i;
            yield return (BitConverter.ToInt32(resources, entry), BitConverter.ToInt32(resources, entry + 4) & 0x7FFFFFFF);
        }
    }

    // A group icon directory: three 16-bit words, then 14 bytes a picture starting with its width (0 for 256).
    private static IReadOnlyList<int> IconSizes(byte[] group) =>
        [.. Enumerable.Range(0, BitConverter.ToUInt16(group, 4)).Select(i => group[6 + 14 * i] is var w and > 0 ? (int)w : 256)];
}
