namespace Wayfarer.Host.Animation;

/// <summary>A named moment of a clip, in seconds from its start, with a text for whoever hears it.</summary>
public record struct ClipEvent(float Time, string Name, string Text = "");
