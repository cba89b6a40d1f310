namespace Wayfarer.Presentation;

/// <summary>Leads from a unit's object back to the unit.</summary>
public sealed class RumblePlayerViewComponent : Behaviour
{
    public RumbleCharacterController? Owner { get; private set; }

    public void setOwner(RumbleCharacterController owner) => Owner = owner;
}
