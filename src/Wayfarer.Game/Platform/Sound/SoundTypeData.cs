namespace Orvel;

/// <summary>What the table "AudioDefine" says about one kind of sound.</summary>
public sealed class SoundTypeData
{
    public SoundType type;
    public int fastForward;
}
