using System.Text.Json.Nodes;
using Quibra.Json;

namespace Orvel;

/// <summary>One row of the table "AudioConfig": a sound, and the clips of which one is picked each time.</summary>
public sealed class AudioConfig
{
    public SoundType SoundType;
    public string GroupPath = "";
    public List<ClipUnit> m_Clips = [];

    internal static AudioConfig From(ConfigRow row) => new()
    {
        SoundType = TypeOf(row),
        GroupPath = row.Get<string>("group_path") ?? "",
        m_Clips = [.. (row.GetList("content") ?? []).OfType<JsonObject>().Select(ClipOf)],
    };

    private static SoundType TypeOf(ConfigRow row)
    {
        var name = row.Get<string>("type");
        foreach (var type in Enum.GetValues<SoundType>())
        {
            if (type.ToString().Equals(name, StringComparison.OrdinalIgnoreCase))
                return type;
        }

        Log.Error($"【声音】Audio类型错误,id = {row.GetInt(ConfigTable.IdKey)},type = {name}");
        return SoundType.bgm;
    }

    private static ClipUnit ClipOf(JsonObject clip) => new()
    {
        ClipPath = (string?)clip["path"] ?? "",
        Volume = JsonCell.ToInt(JsonCell.From(clip["volume"])) / 100f,
        PlayTimes = JsonCell.ToInt(JsonCell.From(clip["times"])),
    };

    /// <summary>A clip and how to play it.</summary>
    public sealed class ClipUnit
    {
        public string ClipPath = "";
        public float Volume = 1f;

        /// <summary>0 or less loops until it is stopped.</summary>
        public int PlayTimes = 1;
    }
}
