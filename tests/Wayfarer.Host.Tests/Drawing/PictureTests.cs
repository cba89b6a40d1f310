/*
 * Checks how pictures, their sprite settings and materials are read, and that damaged pictures are
 * refused with a message a player can understand. Sound pictures are painted and encoded on the
 * spot; the damaged ones are made from them by cutting or changing bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Tests.Drawing;

public sealed class PictureTests : HostTest
{
    /// <summary>
    /// Encoded anew on each read, so a test may change the bytes it got without touching another's.
    /// </summary>
    private static byte[] Png => Pictures.Painted(4, 2, (_, y) => y == 0 ? Color.Red : Color.Blue).EncodePng();

    [Fact]
    public void AFolderSettlesPivotsScalesAndBordersWithLaterEntriesWinning()
    {
        Assets.Add("Art/sprites.json", """
            { "*": { "pixelsPerUnit": 2, "border": 1 }, "hero_*": { "pivot": [0.5, 0], "border": [1, 0, 2, 0] } }
            """);
        Assets.Add("Art/hero_1.png", Png);
        Assets.Add("Art/rock.png", Png);

        var (hero, rock) = (Assets.Load<Sprite>("Art/hero_1.png"), Assets.Load<Sprite>("Art/rock.png"));

        // At 2 pixels per unit the 4 x 2 picture is 2 x 1 units. The hero takes its scale from "*"
        // and its pivot and border from the later entry; the rock keeps a centred pivot and the
        // single 1 on all four sides.
        Assert.Equal((new Rect(-1, 0, 2, 1), new Vector4(1, 0, 2, 0)), (hero.LocalRect, hero.Border));
        Assert.Equal((new Rect(-1, -0.5f, 2, 1), Vector4.One), (rock.LocalRect, rock.Border));
        Assert.Equal(Color.Red, Assets.Load<Texture>("Art/rock.png").GetPixel(0, 0));
    }

    [Fact]
    public void DamagedPicturesAreRefusedAndChangeNothing()
    {
        var huge = Png;
        // A PNG holds its width in bytes 16 to 19 and its height in 20 to 23, highest byte first.
        // A 1 in the second of each adds 65536, so the header claims 65540 x 65538.
        huge[17] = huge[21] = 1;
        var texture = new Texture(1, 1);

        Assert.All([[], "not a picture"u8.ToArray(), Png[..40], huge], bytes => Assert.False(texture.TryLoad(bytes)));
        Assert.Equal(1, texture.Width);
        Assert.True(texture.TryLoad(Png));
        Assert.Equal((4, 2), (texture.Width, texture.Height));

        // A picture cut after its header gets no reason from the decoder, which must not show as unreadable bytes.
        var torn = Assert.Throws<InvalidDataException>(() => Texture.Decode(Png[..^20])).Message;
        Assert.Equal("The picture's data is damaged or cut short, so it cannot be shown.", torn);

        // One damaged in its middle gets a word from the decoder, which alone would tell a player nothing.
        Assert.Equal(
            "The picture's data is damaged, so it cannot be shown: the decoder stopped at \"invalid filter\".",
            Assert.Throws<InvalidDataException>(() => Texture.Decode(WithUnknownFilter(Png))).Message);
        var tooWide = Pictures.Painted(8193, 1, (_, _) => Color.Red).EncodePng();
        Assert.Equal(
            "A picture's sides must be 1 to 8192 pixels long, and this one is 8193 x 1.",
            Assert.Throws<InvalidDataException>(() => Texture.Decode(tooWide)).Message);

        Assets.Add("cut.png", Png[..40]);
        Assert.Contains("cut.png", Assert.Throws<ContentException>(() => Assets.Load<Sprite>("cut.png")).Message);
    }

    [Fact]
    public void AMaterialIsReadWithItsParameters()
    {
        Assets.Add("mark.material", """
            { "$type": "Material", "shader": "SectorMark", "parameters": { "Angle": 90 },
              "colors": { "_Color": "red" } }
            """);

        var material = Assets.Load<Material>("mark.material");

        Assert.Equal((Shader.SectorMark, 90, Color.Red), (material.Shader, material.GetFloat("Angle"), material.Color));
    }

    /// <summary>The picture with its first row marked with a filter that does not exist, in otherwise sound data.</summary>
    private static byte[] WithUnknownFilter(byte[] png)
    {
        // The 8 bytes of signature and the 25 of the header chunk come before it.
        const int firstChunk = 33;
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(firstChunk));
        Assert.Equal("IDAT"u8, png.AsSpan(firstChunk + 4, 4));
        using var rows = new MemoryStream();
        using (var unpacking = new ZLibStream(new MemoryStream(png, firstChunk + 8, length), CompressionMode.Decompress))
            unpacking.CopyTo(rows);
        var raw = rows.ToArray();
        // Each row starts with a byte naming its filter, and PNG defines only 0 to 4.
        raw[0] = 9;

        using var packed = new MemoryStream();
        // Closed before the bytes are taken, because the last compressed data is written only
        // then.
        using (var packing = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            packing.Write(raw);
        var data = packed.ToArray();

        // The decoder does not check a chunk's checksum.
        var chunk = new byte[12 + data.Length];
        // A chunk is its length, its name, the data and a checksum, 12 bytes besides the data; the
        // checksum stays zero.
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        "IDAT"u8.CopyTo(chunk.AsSpan(4));
        data.CopyTo(chunk, 8);
        return [.. png[..firstChunk], .. chunk, .. png[(firstChunk + 12 + length)..]];
    }
}
