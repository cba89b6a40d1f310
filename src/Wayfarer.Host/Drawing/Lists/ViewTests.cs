using System.Runtime.CompilerServices;
using Wayfarer.Host.Jobs;

namespace Wayfarer.Host.Drawing;

/// <summary>
/// A camera's drawables in the order of its walk, tested against its view: the sprites on any thread, the others on
/// the main thread, each outcome kept in its place so that they can be queued in that order.
/// </summary>
/// <remarks>
/// A sprite's test reads poses, which the transforms then work out once for all threads, and writes only to the
/// sprite itself: the pose that it is drawn with and its sorting layer's id. The other kinds of the host lay text out,
/// list a canvas's graphics or build a mesh, none of which a sprite reads, and none of them moves anything or shows
/// anything new, so the sprites may be tested before them.
/// </remarks>
internal sealed class ViewTests : IParallelJob
{
    // Each thread goes through its slice in order, and asks for the sprite this many places ahead.
    private const int FetchAhead = 8;

    // The sprites and the others apart, so that no thread writes beside another's outcomes but at a slice's ends.
    private bool[] _isSprite = new bool[256];
    private SpriteRenderer[] _sprites = new SpriteRenderer[256];
    private Outcome[] _spriteOutcomes = new Outcome[256];
    private IDrawable[] _others = new IDrawable[256];
    private Outcome[] _otherOutcomes = new Outcome[256];
    private CameraView _view = null!;

    /// <summary>How many drawables there are, in the walk's order.</summary>
    public int Count { get; private set; }

    public int SpriteCount { get; private set; }

    public int OtherCount { get; private set; }

    /// <summary>Lets go of the last walk's drawables and starts on a view.</summary>
    public void Begin(CameraView view)
    {
        Array.Clear(_sprites, 0, SpriteCount);
        Array.Clear(_spriteOutcomes, 0, SpriteCount);
        Array.Clear(_others, 0, OtherCount);
        Array.Clear(_otherOutcomes, 0, OtherCount);
        (_view, Count, SpriteCount, OtherCount) = (view, 0, 0, 0);
    }

    /// <summary>Adds a drawable without going to it: the walk knows already whether it is a sprite.</summary>
    public void Add(IDrawable drawable, bool isSprite)
    {
        Grow(ref _isSprite, Count);
        _isSprite[Count++] = isSprite;
        if (isSprite)
        {
            Grow(ref _sprites, SpriteCount);
            Grow(ref _spriteOutcomes, SpriteCount);
            _sprites[SpriteCount++] = Unsafe.As<SpriteRenderer>(drawable);
        }
        else
        {
            Grow(ref _others, OtherCount);
            Grow(ref _otherOutcomes, OtherCount);
            _others[OtherCount++] = drawable;
        }
    }

    /// <summary>Walks the drawables in the order in which they came, from the cursor on.</summary>
    public bool TryNext(ref Cursor cursor, out IDrawable drawable, out Outcome outcome)
    {
        if (cursor.At == Count)
        {
            (drawable, outcome) = (null!, default);
            return false;
        }

        if (_isSprite[cursor.At++])
            (drawable, outcome) = (_sprites[cursor.Sprite], _spriteOutcomes[cursor.Sprite++]);
        else
            (drawable, outcome) = (_others[cursor.Other], _otherOutcomes[cursor.Other++]);
        return true;
    }

    /// <summary>Tests the sprite of that number, on any thread.</summary>
    public void Execute(int index)
    {
        if (index + FetchAhead < SpriteCount)
            CacheHint.Fetch(_sprites[index + FetchAhead]);
        var sprite = _sprites[index];
        ref var outcome = ref _spriteOutcomes[index];
        try
        {
            outcome.IsSeen = ((IDrawable)sprite).TrySort(_view, out outcome.Key);
            outcome.KnowsGroup = sprite.KnowsGroup(out outcome.Group);
        }
        catch (Exception error)
        {
            // Told on the main thread, in its place in the walk.
            outcome.Error = error;
        }
    }

    /// <summary>Tests the drawables that are not sprites, on the main thread, in the walk's order.</summary>
    public void TestOthers()
    {
        for (var i = 0; i < OtherCount; i++)
        {
            ref var outcome = ref _otherOutcomes[i];
            try
            {
                outcome.IsSeen = _others[i].TrySort(_view, out outcome.Key);
            }
            catch (Exception error)
            {
                outcome.Error = error;
            }
        }
    }

    private static void Grow<T>(ref T[] items, int count)
    {
        if (count == items.Length)
            Array.Resize(ref items, count * 2);
    }

    /// <summary>A place in the walk, and in each of its two parts.</summary>
    public struct Cursor
    {
        public int At;
        public int Sprite;
        public int Other;
    }

    /// <summary>What a test gave: whether it is seen, its key, its group if known already, or what it threw.</summary>
    public struct Outcome
    {
        public SortKey Key;
        public SortingGroup? Group;
        public Exception? Error;
        public bool IsSeen;
        public bool KnowsGroup;
    }
}
