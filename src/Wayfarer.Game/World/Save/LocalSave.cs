/*
 * Keeps the player's progress behind one lazily created instance, of which only the story record
 * in data is sent to the server. LoadData fills that record from the new JSON, the old Base64 form
 * or a fresh start, and has to run before GetStoryIndex. SetStoryIndex changes the record and
 * sends it at once. The bag, quest, line-up and map object tables live in memory alone, and the
 * constructor seeds the bag with its starting stock.
 */
using System.Text;
using System.Text.Json;

namespace Wayfarer.World;

/// <summary>
/// The story record that the scripts persist, and a few tables that last only as long as the process.
/// </summary>
public class LocalSave
{
    private const int StartingCount = 10000;
    private const int StartingCurrencies = 6;
    private const int StartingItem = 103;

    /// <summary>
    /// The save types hold their state in public fields, which System.Text.Json skips by default,
    /// so without this option storyIndex would be neither written nor read.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };
    private static LocalSave? _instance;

    public int level;
    public Dictionary<int, bool> questCondition = [];
    public Dictionary<BagId, int> bagItems = [];

    /// <summary>The line-up of each team type.</summary>
    public Dictionary<int, TeamGroup> inBattleHeros = [];

    public Dictionary<MapObjId, InteractiveRuntimeData> mapedDatas = [];
    public Dictionary<MapObjId, InteractiveRuntimeData> globalDatas = [];

    /// <summary>Set by <see cref="LoadData"/> before any map is loaded.</summary>
    public NewSaveData data = null!;

    public LocalSave()
    {
        for (var currency = 1; currency <= StartingCurrencies; currency++)
            SaveBagItem(DropEnum.Wealth, currency, StartingCount);
        SaveBagItem(DropEnum.Item, StartingItem, StartingCount);
    }

    public static LocalSave Instance => _instance ??= new LocalSave();

    /// <summary>Reads the new form if there is one, else the old; an unreadable save starts the story afresh.</summary>
    public void LoadData(string? json, string? newJson)
    {
        try
        {
            // With both strings empty, Parse gives null and the story begins at index 0.
            data = Parse(json, newJson) ?? new NewSaveData();
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            Log.Warning($"The saved story record cannot be read, so the story starts again: {error.Message}");
            data = new NewSaveData();
        }
    }

    public void Save() => Lua4CS.ReqSaveServerSaveData(JsonSerializer.Serialize(data, JsonOptions));

    public int GetStoryIndex() => data.storyIndex;

    public void SetStoryIndex(int index)
    {
        (data ??= new NewSaveData()).storyIndex = index;
        Save();
    }

    public int GetBagCount(DropEnum type, int idx) => bagItems.GetValueOrDefault(new BagId(type, idx));

    public void SaveBagItem(BagId bagId, int num) => bagItems[bagId] = num;

    public void SaveBagItem(DropEnum type, int idx, int num) => SaveBagItem(new BagId(type, idx), num);

    public bool IsQuestComplete(int idx) => questCondition.GetValueOrDefault(idx);

    public void SetInBattleHeros(int type, List<int> heros, int leader)
    {
        var team = inBattleHeros.Ensure(type);
        team.type = type;
        team.leader = leader;
        // Copies the list, so that later changes to the caller's heros leave the stored line-up
        // alone.
        team.groups = [.. heros];
    }

    /// <summary>
    /// Refills the caller's list rather than handing out the stored one; without a line-up it comes
    /// back empty, with leader 0.
    /// </summary>
    public void GetInBattleHeros(int type, [NotNull, AllowNull] ref List<int> heros, out int leader)
    {
        var team = inBattleHeros.At(type);
        (heros ??= []).Clear();
        heros.AddRange(team?.groups ?? []);
        leader = team?.leader ?? 0;
    }

    /// <summary>
    /// Hands out the stored record itself, so whatever the caller changes in it, such as through
    /// Feed, stays in the table.
    /// </summary>
    public bool TryGetMapObjDataNoCopy(MapObjId objId, [NotNullWhen(true)] out InteractiveRuntimeData? data) =>
        mapedDatas.TryGetValue(objId, out data);

    public bool TryGetGlobalMapObjDataNoCopy(MapObjId objId, [NotNullWhen(true)] out InteractiveRuntimeData? data) =>
        globalDatas.TryGetValue(objId, out data);

    public void SaveMapObjData(MapObjId objId, InteractiveRuntimeData data) => mapedDatas[objId] = data;

    private static NewSaveData? Parse(string? json, string? newJson)
    {
        // A non-empty new form wins outright: if it is unreadable, the exception goes to LoadData
        // and the old form is not tried.
        if (!string.IsNullOrEmpty(newJson))
            return JsonSerializer.Deserialize<NewSaveData>(newJson, JsonOptions);
        if (string.IsNullOrEmpty(json))
            return null;

        var decoded = Encoding.UTF8.GetString(Convert.FromBase64String(json));
        var old = JsonSerializer.Deserialize<SaveData>(decoded, JsonOptions);
        return old is null ? null : new NewSaveData { storyIndex = old.storyIndex };
    }
}
