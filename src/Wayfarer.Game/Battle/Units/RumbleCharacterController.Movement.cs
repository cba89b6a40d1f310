namespace Wayfarer.Battle;

// The four velocities whose sum moves the unit's body, and the way that it faces.
public partial class RumbleCharacterController
{
    private const float TurnThreshold = 0.1f;
    private const float NegligibleSpeed = 0.0001f;

    /// <summary>The velocity from party flocking. All four velocities are in world units per second.</summary>
    public Vector2 flockSpeed;

    /// <summary>The unit's own walking velocity.</summary>
    public Vector2 innerSpeed;

    /// <summary>The velocity of a charge.</summary>
    public Vector2 skillSpeed;

    /// <summary>The velocity from knock-backs and pulls.</summary>
    public Vector2 outerSpeed;

    public Vector2 outerAccel;
    public bool lookLeft;

    /// <summary>In world units per second.</summary>
    public float moveSpeed => Rate.Units(info.curInfo.GetAttrRaw(HeroAttr.MoveSpeed));

    private bool CannotWalk => IsRestricted(RestrictTypeEnum.Move) || IsRestricted(RestrictTypeEnum.SkillMove);

    /// <summary>The point that the unit keeps near: the party's lead point, or its home.</summary>
    public Vector2 GetLeadPoint() =>
        camp == RumbleCampEnum.Player ? Live.Lead.leadPoint : simple?.orgPosWS ?? position;

    public ILocatable? GetGroupCenter() => camp == RumbleCampEnum.Player ? Live.Lead : simple;

    public void OnFixedUpdate(float fixedDeltaTime)
    {
        if (Client.IsPauseTime)
        {
            view.rigid?.Velocity = Vector2.Zero;
            return;
        }

        outerSpeed += outerAccel * fixedDeltaTime;
        view.rigid?.Velocity = flockSpeed + (outerSpeed + (innerSpeed + skillSpeed));
    }

    /// <summary>
    /// Asks the cache for one link of the chain that <see cref="OnFixedUpdate"/> goes down to set the velocity, from
    /// the view (0) to the solver's body (3), once the link before it has come.
    /// </summary>
    internal void FetchStepLink(int link)
    {
        switch (link)
        {
            case 0:
                CacheHint.Fetch(view);
                break;
            case 1:
                CacheHint.Fetch(view?.rigid);
                break;
            case 2:
                view?.rigid?.FetchMotion();
                break;
            default:
                view?.rigid?.FetchSolverBody();
                break;
        }
    }

    public void SetInnerSpeed(Vector2 speed)
    {
        innerSpeed = CannotWalk ? Vector2.Zero : speed;
        AdjustLookDir(innerSpeed);
    }

    public void SetFlockSpeed(Vector2 speed) => flockSpeed = CannotWalk ? Vector2.Zero : speed;

    public void ChargeDir(Vector2 dir, float speed)
    {
        skillSpeed = dir * speed;
        AdjustLookDir(skillSpeed);
    }

    public void StopCharge() => skillSpeed = Vector2.Zero;

    public void AddOuterSpeed(Vector2 speed)
    {
        outerSpeed += speed;

        // Pushes that overlapped do not cancel to the last bit, and what was left would add up over a battle.
        if (outerSpeed.LengthSquared < NegligibleSpeed * NegligibleSpeed)
            outerSpeed = Vector2.Zero;
    }

    public void AddOuterAccel(Vector2 accel) => outerAccel += accel;

    public void LookLeft(bool b) => lookLeft = b;

    /// <summary>Faces the direction, unless it is nearly vertical.</summary>
    public void AdjustLookDir(Vector2 dir)
    {
        if (MathF.Abs(dir.x) > TurnThreshold)
            lookLeft = dir.x < 0;
    }

    public void MoveTowards(Vector2 target, float maxTime, Action? OnFinished) =>
        moveCtrl.MoveTowards(target, maxTime, OnFinished);

    /// <summary>Puts the unit at a world position at once.</summary>
    public void OnResetPos(Vector2 pos)
    {
        if (view is not null && !IsDispose)
            view.trans.Position = pos;
    }
}
