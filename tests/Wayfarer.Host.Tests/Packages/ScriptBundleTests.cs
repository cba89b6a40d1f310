/*
 * Tests ScriptBundle against a stored bundle from another writer, against its own output and
 * against damaged input. Cut, patched and oversized bundles must end in InvalidDataException or a
 * normal read, and AssertHarmless also limits the memory that this may take.
 */
using CsCheck;
using Wayfarer.Host.Packages;

namespace Wayfarer.Host.Tests.Packages;

public sealed class ScriptBundleTests
{
    // Written by the .NET binary formatter: five entries in a list of capacity eight, two sharing one byte array.
    private static readonly byte[] Foreign =
        File.ReadAllBytes(Repository.PathOf("tests/Wayfarer.Host.Tests/Packages/scripts.bin"));

    [Fact]
    public void ReadsABundleFromAnotherWriter()
    {
        var scripts = ScriptBundle.Read(Foreign);

        // The name main.lua occurs twice and both entries must come back in order, so the result
        // cannot be keyed by name.
        Assert.Equal(["main.lua", "ui.标题.lua", "empty.lua", "again.lua", "main.lua"], scripts.Select(s => s.Name));
        byte[] greeting = [.. "return '你好'"u8];
        Assert.Equal([[.. "print('hi')"u8], greeting, [], greeting, [0, 255, 27]], scripts.Select(s => s.Data));
    }

    [Fact]
    public void ReadsBackWhatItWrites() =>
        Gen.Select(
            Gen.String[Gen.Char['.', '龥'], 0, 200], Gen.Byte.Array, (name, data) => new BundledScript(name, data))
            .List[0, 20].Sample(scripts =>
            {
                var read = ScriptBundle.Read(ScriptBundle.Write(scripts));
                Assert.Equal(scripts.Select(s => s.Name), read.Select(s => s.Name));
                Assert.Equal(scripts.Select(s => s.Data), read.Select(s => s.Data));
            });

    [Fact]
    public void RefusesEveryCutOffBundle()
    {
        for (var length = 0; length < Foreign.Length; length++)
            Assert.Throws<InvalidDataException>(() => ScriptBundle.Read(Foreign[..length]));
    }

    [Fact]
    public void AMutatedBundleIsReadOrRefusedInLittleMemory()
    {
        byte[][] patches = [[0], [1], [5], [9], [10], [14], [127], [255], [255, 255, 255, 127], [0, 0, 0, 64]];
        // Stopping four bytes short of the end leaves room for the longest patch at each offset
        // tried.
        for (var offset = 0; offset < Foreign.Length - sizeof(int); offset++)
        {
            foreach (var patch in patches)
            {
                var mutated = Foreign.ToArray();
                patch.CopyTo(mutated, offset);
                AssertHarmless(mutated);
            }
        }
    }

    [Fact]
    public void RefusesAListOfABillionEmptySlots()
    {
        var empty = ScriptBundle.Write([]);
        const int lengthOffset = 10;
        // The position is found in the empty bundle but also holds in the bomb, which differs only
        // from the last byte on. That closing byte is moved behind the inserted run, and the
        // claimed length then agrees with the billion nulls.
        var array = empty.AsSpan().LastIndexOf((byte[])[7, 3, 0, 0, 0]);
        byte[] billion = BitConverter.GetBytes(1_000_000_000), runOfNulls = [14, .. billion];
        byte[] bomb = [.. empty[..^1], .. runOfNulls, empty[^1]];
        billion.CopyTo(bomb, array + lengthOffset);

        Assert.Contains("impossible size", AssertHarmless(bomb)?.Message);
    }

    private static Exception? AssertHarmless(byte[] bundle)
    {
        // Counts this thread's allocations, which suffices while Read works on the calling thread.
        // A billion references of eight bytes would take 8 GB against the 10 MB allowed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var error = Record.Exception(() => ScriptBundle.Read(bundle));
        Assert.True(error is null or InvalidDataException, error?.ToString());
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10_000_000);
        return error;
    }
}
