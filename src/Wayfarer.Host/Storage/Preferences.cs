using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Wayfarer.Host.Storage;

/// <summary>
/// The player's settings: integers, floats and texts by key, in one file of the data folder. A key holds one value,
/// and reading it as another kind gives the fallback. Changes are saved once a frame, and when the engine ends.
/// </summary>
public sealed class Preferences : IDisposable
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _path = Path.Combine(Engine.Current.DataFolder, "preferences.json");
    private readonly Dictionary<string, Value> _values;
    private bool _changed;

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
        if (!_changed)
            return;

        _changed = false;
        try
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values, Json));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved to {_path}: {error.Message}");
        }
    }

    public void Dispose() => Save();

    private void Set(string key, Value value)
    {
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    private Dictionary<string, Value> Read()
    {
        if (!File.Exists(_path))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Value>>(File.ReadAllBytes(_path), Json)
                ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException error)
        {
            var aside = $"{_path}.{Guid.NewGuid():N}.corrupt";
            File.Move(_path, aside);
            Log.Warning($"The preferences were unreadable and have been set aside as {aside}: {error.Message}");
            return [];
        }
    }

    private readonly record struct Value(int? Int, float? Float, string? Text);
}
