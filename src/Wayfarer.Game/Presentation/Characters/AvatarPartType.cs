namespace Wayfarer.Presentation;

/// <summary>The kinds of <see cref="AvatarPart"/>.</summary>
public enum AvatarPartType
{
    Body = 1,
    Mount = 2,
}
