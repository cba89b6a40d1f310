namespace Wayfarer.Battle;

/// <summary>The payload of an event: a world position and a number, such as a revival's share of hit points.</summary>
public record struct FsmEventData(Vector2 vector2Data, int interData);
