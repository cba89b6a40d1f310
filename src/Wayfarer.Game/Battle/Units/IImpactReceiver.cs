namespace Wayfarer.Battle;

/// <summary>Something that impacts can be laid on: a unit or a resource node.</summary>
public interface IImpactReceiver : ILocatable
{
    StandardImpactCtrl impactCtrl { get; }
}
