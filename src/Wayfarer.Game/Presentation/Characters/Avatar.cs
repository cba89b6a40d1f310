namespace Wayfarer.Presentation;

/// <summary>A figure that is put together from <see cref="AvatarPart"/>s.</summary>
public sealed class Avatar;
