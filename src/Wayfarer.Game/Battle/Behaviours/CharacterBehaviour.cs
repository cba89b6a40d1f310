namespace Wayfarer.Battle;

/// <summary>A scripted behaviour that takes a unit over from its state machine.</summary>
public abstract class CharacterBehaviour
{
    public RumbleCharacterController? character;
    public int[] para = [];

    public virtual void Init(RumbleCharacterController character, int[] para)
    {
        this.character = character;
        this.para = para;
    }

    public abstract void OnEnter();

    public virtual void OnUpdate(float deltaTime) { }

    public abstract void OnExit();
}
