namespace Orvel;

/// <summary>The kinds of sound. The tables use these names.</summary>
public enum SoundType
{
    bgm = 0,
    ui = 1,
    skill = 2,
    system = 3,
    voice = 4,
}
