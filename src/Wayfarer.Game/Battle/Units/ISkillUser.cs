namespace Wayfarer.Battle;

/// <summary>Something that casts skills.</summary>
public interface ISkillUser
{
    int GetAttack();
}
