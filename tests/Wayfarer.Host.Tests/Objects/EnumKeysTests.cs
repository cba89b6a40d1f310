/*
 * Checks that EnumKeys<T>.Comparer separates enum values of several underlying types, both
 * directly and as dictionary keys, through one generic Check.
 */
namespace Wayfarer.Host.Tests;

public sealed class EnumKeysTests
{
    private enum Small : byte { A, B = 255 }

    private enum Middle : short { A = -1, B = 1 }

    /// <summary>
    /// A and B share their low 32 bits, both 1, so a comparer that cut values down to an int would
    /// take them as equal.
    /// </summary>
    private enum Wide : long { A = 1, B = 1L << 40 | 1 }

    [Fact]
    public void EnumsOfEveryWidthAreToldApartAsTheirOwnEqualityTellsThem()
    {
        Check(Small.A, Small.B);
        Check(Middle.A, Middle.B);
        Check(Host.Drawing.StencilMode.Push, Host.Drawing.StencilMode.Pop);
        Check(Wide.A, Wide.B);

        static void Check<T>(T first, T second) where T : struct, Enum
        {
            var keys = EnumKeys<T>.Comparer;
            Assert.True(keys.Equals(first, first));
            Assert.False(keys.Equals(first, second));
            Assert.Equal(keys.GetHashCode(second), keys.GetHashCode(second));
            var table = new Dictionary<T, int>(keys) { [first] = 1, [second] = 2 };
            Assert.Equal((1, 2), (table[first], table[second]));
        }
    }
}
