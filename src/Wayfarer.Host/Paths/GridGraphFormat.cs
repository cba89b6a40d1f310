/*
 * Turns a grid graph into bytes and back. Write and Read must agree on the order and width of the
 * fields, because nothing in the bytes names them. Read reports a wrong signature, a short header
 * and an ArgumentException from the graph's constructor alike, as InvalidDataException.
 */
namespace Wayfarer.Host.Paths;

/// <summary>The bytes of a grid graph: signature, width, height, origin, node size, then a byte a node.</summary>
public static class GridGraphFormat
{
    /// <summary>
    /// Six fields of 4 bytes: signature, width, height, origin x, origin y and node size. The node
    /// flags start at this offset, so another header field must raise it.
    /// </summary>
    private const int HeaderSize = 24;

    private static ReadOnlySpan<byte> Signature => "WGG1"u8;

    public static byte[] Write(GridGraph graph)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(graph.Width);
        writer.Write(graph.Height);
        writer.Write(graph.Origin.x);
        writer.Write(graph.Origin.y);
        writer.Write(graph.NodeSize);
        writer.Write(graph.Flags);
        return stream.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are no graph.</exception>
    public static GridGraph Read(byte[] bytes)
    {
        if (bytes.Length < HeaderSize || !bytes.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("These bytes are not a path graph. Pack the map again.");

        using var header = new BinaryReader(new MemoryStream(bytes[Signature.Length..HeaderSize]));
        var (width, height) = (header.ReadInt32(), header.ReadInt32());
        var origin = new Vector2(header.ReadSingle(), header.ReadSingle());
        try
        {
            return new GridGraph(width, height, origin, header.ReadSingle(), bytes.AsSpan(HeaderSize));
        }
        catch (ArgumentException fault)
        {
            throw new InvalidDataException($"The path graph is damaged: {fault.Message} Pack the map again.", fault);
        }
    }
}
