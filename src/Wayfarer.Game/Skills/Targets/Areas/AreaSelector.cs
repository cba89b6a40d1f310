namespace Wayfarer.Skills;

/// <summary>An area, laid from the caster towards the main target, that keeps the candidates standing in it.</summary>
public abstract class AreaSelector
{
    public Vector2 mainTargetPoint;
    public Vector2 selfPos;
    public AreaEnum type;

    /// <summary>How the area's mark is turned. The marks write it and the skill art follows it.</summary>
    public Quaternion rotation = Quaternion.Identity;
    public Vector2 dis;

    private readonly List<ILocatable> _resoult = [];

    /// <summary>The area of a kind with the sizes of a table row; null for an unknown kind.</summary>
    public static AreaSelector? CreateSelector(AreaEnum type, int para1, int para2)
    {
        AreaSelector? area = type switch
        {
            AreaEnum.Circle => new CircleSelector(Rate.Units(para1)),
            AreaEnum.Obb => new ObbSelector(Rate.Units(para1), Rate.Units(para2)),
            AreaEnum.Sector => new SectorSelector(Rate.Units(para1), para2),
            AreaEnum.FrontCircle => new FrontCircleSelector(Rate.Units(para1)),
            _ => null,
        };
        area?.type = type;
        return area;
    }

    public virtual void SetPosition(Vector2 mainTarget, Vector2 selfPos)
    {
        mainTargetPoint = mainTarget;
        this.selfPos = selfPos;
    }

    /// <summary>Takes sizes as a table row gives them: hundredths of a world unit, and degrees.</summary>
    public abstract void SetParas(int para1, int para2);

    public virtual int GetResult(List<ILocatable> input, out List<ILocatable> result)
    {
        result = _resoult;
        result.Clear();
        for (var i = 0; i < input.Count; i++)
        {
            if (OverLap(input[i].position))
                result.Add(input[i]);
        }
        return result.Count;
    }

    public abstract bool OverLap(Vector2 pos);

    public virtual Vector2 AeraCenter() => (mainTargetPoint + selfPos) * 0.5f;

    public void GetValues(Vector2 pos, out float sqr, out float sqrt, out Vector2 normalizedDir)
    {
        dis = pos - selfPos;
        dis.SimpleValues(out sqr, out sqrt, out normalizedDir);
    }
}
