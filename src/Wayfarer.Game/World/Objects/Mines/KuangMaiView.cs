using System.Collections;

namespace Wayfarer.World;

/// <summary>The scene object of a mine, and the look that it has for its current row.</summary>
public class KuangMaiView : MapContentViewWithButton
{
    public IKuangMaiView? kuangMaiView;

    public void OnInitPosInfo(bool isFaZhen, CfgTbNewSeaKuangmaiRow config, Hashtable? hashtable)
    {
        kuangMaiView?.OnDispose();
        kuangMaiView = isFaZhen ? new FaZhenView() : new KuangShanView();
        kuangMaiView.OnInit(config, gameObject);
        RefreshView(hashtable);
    }

    public void RefreshView(Hashtable? hashtable) => kuangMaiView?.OnInitPosInfo(hashtable);

    public override void OnDispose()
    {
        kuangMaiView?.OnDispose();
        base.OnDispose();
    }
}
