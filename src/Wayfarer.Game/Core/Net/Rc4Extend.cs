using System.Text;

namespace Orvel.Cryptography;

/// <summary>Turns texts into bytes.</summary>
public static class Rc4Extend
{
    public static byte[] GetBytes(this string str, Encoding en) => en.GetBytes(str);
}
