using System.Globalization;

namespace Orvel;

/// <summary>
/// The base of lists whose few child cells take turns to show a long run of data indices. It sits on the content,
/// two levels below the scroll view, and carries out the scripts' requests in the next physics step.
/// </summary>
public class GridAndLoopBase : UiBehaviour
{
    private protected const int AfterScroll = 0;
    private protected const int AfterMove = 1;
    private protected const int AfterMoveToIndex = 2;

    public int minIndex;

    /// <summary>The end of the data indices, exclusive: the item count.</summary>
    public int maxIndex;

    public int offSize;
    public bool cullContent = true;
    public bool autoRestPos;
    public OnInitializeItem? onInitializeItem;

    [Transient] public Transform mTrans = null!;
    [Transient] public RectTransform mRTrans = null!;
    [Transient] public RectTransform SR_trans = null!;
    [Transient] public ScrollView? mScroll;
    [Transient] public bool mHorizontal;
    [Transient] public readonly List<Transform> mChild = [];
    [Transient] public Vector2 SR_size;

    /// <summary>The view's corners: top left, top right, bottom left, bottom right.</summary>
    [Transient] public readonly Vector3[] conners = new Vector3[4];

    [Transient] public Vector2 startPos;

    /// <summary>The number of lines that the cells form.</summary>
    [Transient] public int _contentNum;

    /// <summary>Half the length of the ring of cells.</summary>
    [Transient] public float _extents;

    [Transient] public bool _request;
    [Transient] public bool _requestRestPosition = true;
    [Transient] public int _localChange;
    [Transient] public bool _isInitData;
    [Transient] public bool _isInit;
    public Action? _refleshComplete;
    public Action<bool, int>? _enterCall;
    public Action<LuaTable?, bool, int>? _luaEnterCall;

    /// <summary>Fills a cell, given its place in the ring and the data index that it now shows.</summary>
    public delegate void OnInitializeItem(SceneObject item, int wrapIndex, int realIndex);

    /// <summary>The axis along which the lines advance.</summary>
    private protected Axis Flow => mHorizontal ? Axis.Horizontal : Axis.Vertical;

    /// <summary>Lines run to the right, or downwards.</summary>
    private protected float Forward => mHorizontal ? 1f : -1f;

    public static int sortByName(Transform a, Transform b) =>
        CultureInfo.CurrentCulture.CompareInfo.Compare(a.Name, b.Name);

    public void InitList()
    {
        if (_isInit)
            return;
        SR_trans = Transform.Parent?.Parent as RectTransform ?? throw new InvalidOperationException(
            $"\"{Transform.Path}\" must be the content of a view: put it two levels below a rectangle.");
        InitValue();
        _isInit = true;
    }

    /// <summary>Sets the list up again and lays it out at once.</summary>
    public void RePosition()
    {
        _isInit = false;
        InitList();
        onResetChildPosition();
    }

    public void RequestReflesh(Action? callBack = null)
    {
        _refleshComplete = callBack;
        _request = true;
        onRequestReflesh();
    }

    public void RequestRestPosition(Action? callBack = null)
    {
        _refleshComplete = callBack;
        _requestRestPosition = true;
    }

    /// <summary>Carries out a pending refresh now.</summary>
    public void refleshSourceData()
    {
        if (!_request)
            return;
        (_request, _isInitData) = (false, true);
        onrefleshSourceData();
    }

    /// <summary>Carries out a pending layout now.</summary>
    public void ResetChildPosition()
    {
        if (!_requestRestPosition)
            return;
        _requestRestPosition = false;
        onResetChildPosition();
    }

    public void ResetPosition() => Transform.LocalPosition = startPos;

    public void Position(Vector3 pos) => (Transform.LocalPosition, _localChange) = (pos, AfterMove);

    public void RequestWrapContent(Vector2 pos) => (RectTransform.AnchoredPosition, _localChange) = (pos, AfterMove);

    public void RegisterEnterEvent(Action<bool, int>? call) => _enterCall += call;

    public void UnRegisterEnterEvent(Action<bool, int>? call) => _enterCall -= call;

    public void RegisterLuaEnterEvent(Action<LuaTable?, bool, int>? call) => _luaEnterCall += call;

    public void UnRegisterLuaEnterEvent(Action<LuaTable?, bool, int>? call) => _luaEnterCall -= call;

    public void UpdateItem(Transform item, int index, int realIndex) =>
        onInitializeItem?.Invoke(item.SceneObject, index, realIndex);

    public void enterView(bool isEnter, int wrapIndex) => _enterCall?.Invoke(isEnter, wrapIndex);

    public void luaEnterView(LuaTable? self, bool isEnter, int wrapIndex) =>
        _luaEnterCall?.Invoke(self, isEnter, wrapIndex);

    /// <summary>Finds the view's corners in the world, taking its pivot for its centre.</summary>
    public void initConners()
    {
        SR_size = SR_trans.Size;
        for (var i = 0; i < conners.Length; i++)
        {
            var side = new Vector2(i % 2 == 0 ? -0.5f : 0.5f, i < 2 ? 0.5f : -0.5f);
            conners[i] = (Vector2)SR_trans.TransformPoint(Vector2.Scale(SR_size, side));
        }
    }

    /// <summary>Runs at once when a refresh is requested.</summary>
    public virtual void onRequestReflesh()
    {
    }

    /// <summary>Lays every cell out from scratch.</summary>
    public virtual void onResetChildPosition()
    {
    }

    /// <summary>Fills the cells again after the data changed.</summary>
    public virtual void onrefleshSourceData()
    {
    }

    /// <summary>Finds the transforms, the scroll view and the cells.</summary>
    public virtual void InitValue()
    {
    }

    /// <summary>Moves the cells that left the view to the other end and fills them again.</summary>
    public virtual void WrapContent(int state = AfterScroll)
    {
    }

    /// <summary>Scrolls so that an index is shown.</summary>
    public virtual void IndexWrapContent(int index, float offset = 0f)
    {
    }

    protected override void OnStart() => InitList();

    protected override void OnPhysicsStep()
    {
        if (!_isInit)
            return;

        refleshSourceData();
        ResetChildPosition();
        if (_localChange > 0)
        {
            WrapContent(_localChange);
            _localChange = 0;
        }

        if (_refleshComplete is not null && !_request && !_requestRestPosition)
        {
            Guarded.Run(_refleshComplete);
            _refleshComplete = null;
        }
    }

    private protected static string NotARectangle(Transform child) => $"{child}===子节点必须是 RectTransform 类型 ";

    private protected bool IsInRange(int index) => index >= minIndex && index < maxIndex;

    /// <summary>The set-up that all layouts share. It takes the place of every other listener of the view.</summary>
    private protected void TakeOverScrollView()
    {
        minIndex = Math.Min(minIndex, maxIndex);
        mTrans = mRTrans = RectTransform;
        mScroll = Transform.Parent?.Parent?.GetComponent<ScrollView>();
        mScroll?.ValueChanged.Clear();
        mScroll?.ValueChanged.Add(_ => WrapContent(AfterScroll));

        mChild.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
            mChild.Add(Transform.GetChild(i));
    }

    /// <summary>The view in the content's own space.</summary>
    private protected Rect FindView()
    {
        initConners();
        for (var i = 0; i < conners.Length; i++)
            conners[i] = Transform.InverseTransformPoint(conners[i]);
        return Rect.FromCorners(new Vector2(conners[0].x, conners[3].y), new Vector2(conners[3].x, conners[0].y));
    }
}
