using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wayfarer.Core;

/// <summary>
/// The version records of <see cref="Client"/>, as the compact JSON that the SDK and the scripts expect.
/// </summary>
internal static class VersionJson
{
    public static string OfApplication(string area, AudiType status, string version) =>
        Write(new { area, status = (int)status, version });

    public static string OfPackage(string version) => Write(new { version });

    private static readonly JsonSerializerOptions Options =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);
}
