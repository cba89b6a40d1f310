using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wayfarer.Host.Storage;

/// <summary>
/// The player's settings: integers, floats and texts by key, in one file of the data folder. A key holds one value,
/// and reading it as another kind gives the fallback. Changes are saved once a frame, and when the engine ends; a
/// change counts as saved only once its write has succeeded, and a failed one is tried again a little later.
/// </summary>
public sealed partial class Preferences : IDisposable
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,

        // The file is only two levels deep, but a value nested deeper than the reader's usual bound should cost its
        // own key, not the whole file.
        MaxDepth = 1024,

        // Described when the game is built, as looking at the types when the file is first read takes the main thread
        // about 20 ms.
        TypeInfoResolver = FileTypes.Default,
    };

    /// <summary>How much of an unreadable value a warning quotes.</summary>
    private const int LongestValueShown = 80;

    /// <summary>A full disk is not made fuller by trying every frame.</summary>
    private const float RetrySeconds = 1f;

    private readonly string _path = Path.Combine(Engine.Current.DataFolder, "preferences.json");
    private readonly Dictionary<string, Value> _values;
    private bool _changed;
    private float _retryAt;
    private string? _lastFailure;

    public Preferences()
    {
        _values = Read();
        Engine.Current.On(FramePhase.Completions, Save);
    }

    public static Preferences Current => Engine.Service<Preferences>();

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => _values.GetValueOrDefault(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Value(value, null, null));

    public void SetFloat(string key, float value) => Set(key, new Value(null, value, null));

    public void SetString(string key, string? value) => Set(key, new Value(null, null, value ?? ""));

    public void Delete(string key) => _changed |= _values.Remove(key);

    public void Save()
    {
        if (_changed && Clock.RealTime >= _retryAt)
            Write();
    }

    public void Dispose()
    {
        if (_changed)
            Write();
    }

    private void Write()
    {
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values, Json));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _retryAt = Clock.RealTime + RetrySeconds;
            // Told once for as long as the reason stays the same.
            var reason = DiskErrors.ReasonOf(error);
            if (reason != _lastFailure)
            {
                UnwritableFolder.Current.LogRefusedWrite(
                    $"The preferences could not be saved to {_path} ({reason}): they are tried again.");
            }

            _lastFailure = reason;
            return;
        }

        _changed = false;
        UnwritableFolder.Current.NoteWrite();
        if (_lastFailure is not null)
            Log.Info($"The preferences have been saved to {_path} after all.");
        _lastFailure = null;
    }

    private void Set(string key, Value value)
    {
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    private Dictionary<string, Value> Read()
    {
        if (!File.Exists(_path))
            return [];

        // Reading one would hold up the start, or never end.
        if (FileKinds.OtherThanPlain(_path) is { } kind)
        {
            SetAside($"it is {kind} rather than a file");
            return [];
        }

        Dictionary<string, JsonElement> entries;
        try
        {
            // A text editor may have put a byte-order mark in front, which the JSON reader takes for a fault.
            var json = Utf8Text.WithoutMark(File.ReadAllBytes(_path));
            entries = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json, Json)
                ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException error)
        {
            SetAside(error.Message);
            return [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read at all, such as one past the 2 GB that the reader takes, is as lost as a
            // corrupt one, and must not stop the game that would otherwise play on its defaults.
            SetAside(DiskErrors.ReasonOf(error));
            return [];
        }

        // One value that cannot be read costs only its own key.
        var values = new Dictionary<string, Value>(entries.Count);
        foreach (var (key, entry) in entries)
        {
            try
            {
                values[key] = entry.Deserialize<Value>(Json);
            }
            catch (JsonException error)
            {
                Log.Warning($"The preference \"{key}\" in {_path} is dropped, because {WhatIsWrong(entry, error)}: "
                    + $"{Shortened(RawTextOf(entry))}.");
            }
        }

        return values;
    }

    /// <summary>Moves an unreadable file out of the way, so that it can still be looked at after the next save.</summary>
    private void SetAside(string whyUnreadable)
    {
        var aside = $"{_path}.{Guid.NewGuid():N}.corrupt";
        try
        {
            File.Move(_path, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that takes no change keeps the file as it is, and the game plays on its defaults.
            Log.Warning($"The preferences in {_path} are unreadable and could not be set aside "
                + $"({DiskErrors.ReasonOf(error)}), so the defaults are used: {whyUnreadable}");
            return;
        }

        Log.Warning($"The preferences were unreadable and have been set aside as {aside}: {whyUnreadable}");
    }

    /// <summary>What is wrong with a stored value, in words, from where in it the reading stopped.</summary>
    private static string WhatIsWrong(JsonElement entry, JsonException error) => error.Path switch
    {
        "$.int" when entry.GetProperty("int") is { ValueKind: not JsonValueKind.Number } => "its whole number is not a number",
        "$.int" when entry.GetProperty("int").GetDouble() is var number && double.IsFinite(number) && number % 1 != 0 =>
            "its whole number has a fraction",
        "$.int" => $"its whole number is not one from {int.MinValue:N0} to {int.MaxValue:N0}",
        "$.float" => "its number is not a number",
        "$.text" => "its text is not a text",
        _ => "it is none of a whole number, a number and a text",
    };

    // A value may hold bytes that are not text, which the warning shows as replacement characters.
    private static string RawTextOf(JsonElement entry) => Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8Value(entry));

    private static string Shortened(string text) =>
        text.Length <= LongestValueShown ? text : $"{text[..LongestValueShown]}…";

    private readonly record struct Value(int? Int, float? Float, string? Text);

    // Only the description: reading and writing go through the same steps as they would without it.
    [JsonSerializable(typeof(Dictionary<string, JsonElement>))]
    [JsonSerializable(typeof(Dictionary<string, Value>))]
    [JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
    private sealed partial class FileTypes : JsonSerializerContext;
}
