using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Animation;

/// <summary>
/// The key frames of one child in one clip. Position, angle and scale are relative to the child's pose at rest, so one
/// clip suits figures of any build. A channel without keys is left alone.
/// </summary>
[Stored]
public sealed class Track
{
    /// <summary>When the keys fall, as rising fractions of the clip. Without it they are spread evenly.</summary>
    public float[] At { get; set; } = [];

    /// <summary>The way from each key to the next.</summary>
    public Ease Ease { get; set; } = Ease.InOutSine;

    public float[] X { get; set; } = [];

    public float[] Y { get; set; } = [];

    /// <summary>Degrees, anticlockwise.</summary>
    public float[] Angle { get; set; } = [];

    public float[] Scale { get; set; } = [];

    public float[] ScaleX { get; set; } = [];

    public float[] ScaleY { get; set; } = [];

    public Color[] Color { get; set; } = [];

    public float[] Alpha { get; set; } = [];

    public Sprite?[] Sprite { get; set; } = [];

    internal bool Moves => X.Length + Y.Length > 0;

    internal bool Scales => Scale.Length + ScaleX.Length + ScaleY.Length > 0;

    internal float Sample(float[] keys, float fraction, float neutral) =>
        keys.Length == 0 ? neutral : Sample(keys, fraction, Blends.Number);

    internal T Sample<T>(T[] keys, float fraction, Blend<T> blend)
    {
        var place = PlaceAmong(keys.Length, fraction);
        var index = (int)place;
        return index >= keys.Length - 1
            ? keys[^1]
            : blend.Mix(keys[index], keys[index + 1], Ease.Evaluate(place - index));
    }

    // Unlike a blended key, the last picture needs a share of the clip for itself.
    internal Sprite? SpriteAt(float fraction) =>
        Sprite[Math.Min((int)PlaceAmong(Sprite.Length + 1, fraction), Sprite.Length - 1)];

    /// <summary>What is wrong with the keys, if anything.</summary>
    internal string? FindFault()
    {
        Array?[] channels = [X, Y, Angle, Scale, ScaleX, ScaleY, Color, Alpha, Sprite];
        if (At is null || channels.Contains(null))
            return "a channel without keys is written [], not null";
        if (At.Any(time => time is < 0 or > 1) || !At.SequenceEqual(At.Order()))
            return "\"at\" must rise from 0 to 1";
        return At.Length > 0 && channels.Any(keys => keys!.Length > 1 && keys.Length != At.Length)
            ? $"\"at\" has {At.Length} times, so each channel needs {At.Length} keys, or just one"
            : null;
    }

    /// <summary>The number of the last key passed, plus how far it is to the next.</summary>
    private float PlaceAmong(int keyCount, float fraction)
    {
        if (At.Length == 0)
            return fraction * (keyCount - 1);
        for (var next = 0; next < At.Length; next++)
        {
            if (fraction < At[next])
                return next == 0 ? 0 : next - 1 + (fraction - At[next - 1]) / (At[next] - At[next - 1]);
        }

        return At.Length - 1;
    }
}
