/*
 * Turns a preset into its lower and upper anchor corners, as shares from 0 to 1 with y pointing
 * up.
 */
namespace Wayfarer.Host.Ui;

/// <summary>What each anchor preset stands for.</summary>
internal static class AnchorPresets
{
    /// <summary>
    /// The last arm casts by number, so a new preset without an arm of its own would become an
    /// undefined alignment.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Anchors(this AnchorPreset preset) => preset switch
    {
        AnchorPreset.Stretch => (Vector2.Zero, Vector2.One),
        AnchorPreset.StretchTop => Row(1f),
        AnchorPreset.StretchMiddle => Row(0.5f),
        AnchorPreset.StretchBottom => Row(0f),
        AnchorPreset.StretchLeft => Column(0f),
        AnchorPreset.StretchCenter => Column(0.5f),
        AnchorPreset.StretchRight => Column(1f),
        _ => Point(((BoxAlignment)preset).LeadingShares()),
    };

    private static (Vector2, Vector2) Point(Vector2 fromTopLeft)
    {
        // Shares count down from the top, so TopLeft's (0, 0) becomes (0, 1).
        var anchor = new Vector2(fromTopLeft.x, 1f - fromTopLeft.y);
        return (anchor, anchor);
    }

    private static (Vector2, Vector2) Row(float y) => (new Vector2(0f, y), new Vector2(1f, y));

    private static (Vector2, Vector2) Column(float x) => (new Vector2(x, 0f), new Vector2(x, 1f));
}
