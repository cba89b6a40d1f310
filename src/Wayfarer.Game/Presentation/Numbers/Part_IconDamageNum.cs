using System.Text;

namespace Wayfarer.Presentation;

/// <summary>A floating number. Its digits are sprite tags in one text; its template's animation moves it.</summary>
public sealed class Part_IconDamageNum : IGameObjectInitiatable
{
    public static readonly int animationId = Animator.Hash("eft_Ui_Part_IconDamageNum_ani");

    private static readonly StringBuilder sb = new();

    // A blow that strikes a crowd shows the same number in the same colour many times in one frame, and a crowd's
    // hits and ticks keep coming back to a few values: each text is kept in a slot picked by its value and colour.
    private const int DigitSlots = 64;
    private static readonly (int Number, int Rgb, string Text)[] DigitTexts =
        [.. Enumerable.Repeat((0, -1, ""), DigitSlots)];

    /// <summary>The parent of <see cref="images"/>.</summary>
    public Transform NumRoot = null!;
    public Transform trans = null!;
    public Label text = null!;
    public Animator? animator;
    public float lifeTime;

    /// <summary>Digit images; there are none unless the scripts build a number from them.</summary>
    public List<Image> images = [];

    /// <summary>The key that it was built for: x is 1 for a critical hit, y is the value.</summary>
    public Vector2Int id;

    public SceneObject gameObject { get; set; } = null!;

    public void Init(SceneObject go)
    {
        (gameObject, trans) = (go, go.Transform);
        NumRoot = trans.Find("Root") ?? trans;
        animator = go.GetComponentInChildren<Animator>();
        text = go.GetComponentInChildren<Label>()
            ?? throw new InvalidOperationException($"The template of \"{go.Name}\" needs a Label for the digits.");
    }

    public void InitNumber(Vector2Int key, int fontSize, Color color, DamageNumCtrl ctrl)
    {
        id = key;
        text.FontSize = fontSize;
        SetNumber(key.y, color, ctrl);
    }

    /// <summary>A value of 0 or less shows no digits.</summary>
    public void SetNumber(int num, Color color, DamageNumCtrl ctrl)
    {
        animator?.Play(animationId);
        var rgb = Channel(color.r) << 16 | Channel(color.g) << 8 | Channel(color.b);
        ref var slot = ref DigitTexts[(uint)(num * 31 ^ rgb) % DigitSlots];
        if (slot.Number != num || slot.Rgb != rgb)
        {
            sb.Clear();
            AppendDigits(num, rgb);
            slot = (num, rgb, sb.ToString());
        }

        text.Text = slot.Text;

        static int Channel(float value) => Maths.RoundToInt(Maths.Clamp01(value) * 255);
    }

    public void SetImageColor(Color color)
    {
        foreach (var image in images)
            image.Color = color;
    }

    public void Show(Vector2 pos, float factor)
    {
        animator?.Play(animator.CurrentState.Key);
        animator?.SetBool("isCritical", id.x == DamageResult.CriticalMark);
        trans.LocalScale = new Vector3(factor, factor, 1);
        trans.Position = pos;
    }

    /// <summary>Shows a digit in image number <paramref name="index"/>, renting one beyond the first count.</summary>
    public void Rent(int count, int index, int numIndex, Color color, DamageNumCtrl ctrl)
    {
        if (index < count)
            images[index].Sprite = ctrl.GetNumSprite(numIndex);
        else
            images.Add(ctrl.RentIcon(NumRoot, numIndex));

        var image = index < count ? images[index] : images[^1];
        image.Color = color;
        image.Transform.SetAsFirstSibling();
    }

    public void ReadyToFade(float lifeTime) => this.lifeTime = lifeTime;

    private static void AppendDigits(int num, int rgb)
    {
        if (num <= 0)
            return;
        AppendDigits(num / 10, rgb);
        sb.Append($"<sprite={num % 10} color=\"#{rgb:X6}\">");
    }
}
