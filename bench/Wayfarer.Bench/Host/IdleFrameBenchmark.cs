/*
 * Checks that a frame in which nothing moves costs about the same with 100 idle objects as with
 * 10,000, and allocates nothing. Measure starts an engine of its own, adds the idle objects and a
 * screen full of buttons, warms up and samples 2,000 frames. Its engine is disposed on return, so
 * the two measurements never overlap.
 */
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;

namespace Wayfarer.Bench;

/// <summary>A frame in which nothing changes must not cost more for the idle objects behind a still screen.</summary>
internal sealed class IdleFrameBenchmark : IBenchmark
{
    private const int Columns = 6;
    private const int Rows = 12;

    public string Name => "host";

    public void Run(Report report)
    {
        var (few, many) = (Measure(idleObjects: 100), Measure(idleObjects: 10_000));
        Report.Note("a still frame with 100 idle objects", few.MedianMilliseconds, "ms");
        Report.Note("a still frame with 10,000 idle objects", many.MedianMilliseconds, "ms");
        // A hundred times the objects may at most double the time, which a cost growing with each
        // object would soon exceed.
        report.AtMost("10,000 against 100", many.MedianMilliseconds / few.MedianMilliseconds, 2, "x");
        report.AtMost("allocation of a still frame", many.BytesPerRun, 0, "B");
    }

    private static Samples Measure(int idleObjects)
    {
        using var engine = BenchEngine.Start();
        for (var i = 0; i < idleObjects; i++)
            new SceneObject("Idle").Transform.Position = Rng.InUnitDisc();
        FillScreenWithButtons();

        var frame = () => engine.Step(BenchEngine.FrameSeconds);
        // Runs frames before the sampled ones, so first-time work on the new screen stays out of
        // the figures.
        Samples.WarmUp(frame);
        return Samples.Take(2000, frame);
    }

    private static void FillScreenWithButtons()
    {
        new SceneObject("Camera", typeof(Camera)).Tag = Camera.MainTag;
        var canvas = new SceneObject("Screen", typeof(Canvas), typeof(CanvasScaler)).Transform;
        var cell = new Vector2(1f / Columns, 1f / Rows);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var button = AddPart(canvas, typeof(Image), typeof(Button));
            // Set after AddPart has stretched the button, so these anchors have the last word.
            // Button 7 is in column 1 of row 1 and spans (1/6, 1/12) to (2/6, 2/12).
            button.AnchorMin = new Vector2(i % Columns * cell.x, i / Columns * cell.y);
            button.AnchorMax = button.AnchorMin + cell;
            AddPart(button, typeof(Label)).GetComponent<Label>()!.Text = $"Item {i}";
        }
    }

    private static RectTransform AddPart(Transform parent, params Type[] components)
    {
        var part = new SceneObject("Part", components).AddComponent<RectTransform>();
        part.SetParent(parent, keepWorldPose: false);
        part.Stretch();
        return part;
    }
}
