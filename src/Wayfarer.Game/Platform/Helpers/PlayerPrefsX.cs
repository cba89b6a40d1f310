using Quibra.Json;
using Wayfarer.Host.Storage;

namespace Wayfarer.Platform;

/// <summary>The scripts' way to the player's preferences, which last from one run to the next.</summary>
public static class PlayerPrefsX
{
    private static Preferences Store => Preferences.Current;

    /// <summary>What <see cref="Set"/> stored: a number, a text or a flag, or a list or dictionary of such.</summary>
    public static object? Get(string key) =>
        HasKey(key) ? PlainData.From(JsonManager.Deserialize<object>(GetString(key))) : null;

    /// <summary>Stores a value as JSON. A table becomes an array if its keys are 1 to n, else an object.</summary>
    public static void Set(string key, object? value) => SetString(key, JsonManager.Serialize(PlainData.From(value)));

    /// <summary>Whether a midnight has passed since <see cref="SaveNowTickByKey"/>, or that was never called.</summary>
    public static bool ChecIsNewDayByKey(string key)
    {
        var stamp = GetString(key);
        if (stamp.Length == 0)
            return true;
        if (!long.TryParse(stamp, out var ticks) || ticks < 0 || ticks > DateTime.MaxValue.Ticks)
            return false;
        return Clock.Now.Ticks > new DateTime(ticks).Date.Ticks + TimeSpan.TicksPerDay;
    }

    public static void SaveNowTickByKey(string key) => SetString(key, $"{Clock.Now.Ticks}");

    public static void DeleteKey(string key) => Store.Delete(key);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string? value) => Store.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);
}
