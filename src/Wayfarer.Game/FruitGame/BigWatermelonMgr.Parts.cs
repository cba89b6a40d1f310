/*
 * Connects the game to its scene template and shows score and outcome. OnCreated calls BindParts
 * once, before OnStart builds the fruit pool from trPrefab and trContent, and the button handlers
 * added there serve all later rounds. UpdateScore and ShowEndPanel then write to whichever parts
 * were found.
 */
namespace FruitGame;

// The parts of the template, found by their paths. The game cannot run without the three transforms that place its
// fruits; it does without any of the others.
public partial class BigWatermelonMgr
{
    private const int LossTitle = 306001;
    private const int LossDescription = 306002;
    private const int WinTitle = 306003;
    private const int WinDescription = 306004;

    public Button3D? btnQuit;
    public Transform trContent = null!;
    public Transform trSpawnPos = null!;
    public Transform trPrefab = null!;
    public WorldText? textScore;
    public Transform? trEndPanel;
    public WorldText? txtTitle;
    public WorldText? txtDesc;
    public SceneObject? goBoxAbleQuit;
    public SceneObject? goBoxUnAbleQuit;

    /// <summary>
    /// Sets the total rather than adding to it: a merge into order 3 at score 10 passes 13, and a
    /// new round passes 0.
    /// </summary>
    public void UpdateScore(int score)
    {
        intScore = score;
        textScore?.Text = $"{score}";
    }

    private static T? FindPart<T>(Transform root, string path) where T : Component
    {
        // A missing path and a missing component both end as null with the same log line.
        var part = root.Find(path)?.GetComponent<T>();
        if (part is null)
            Log.Error($"无法获取子物体, path : {path}");
        return part;
    }

    private static Button3D? BindButton(Transform root, string path, Action onClick)
    {
        var button = FindPart<Button3D>(root, path);
        button?.onClick.Add(onClick);
        return button;
    }

    private void BindParts()
    {
        trContent = FindPart<Transform>(Transform, "Content")!;
        btnQuit = BindButton(Transform, "UI/BtnQuit", QuitGame);
        trSpawnPos = FindPart<Transform>(Transform, "Collider/SpawnPos")!;
        trPrefab = FindPart<Transform>(Transform, "Pool/Character_0")!;
        textScore = FindPart<WorldText>(Transform, "UI/TextScore");
        trEndPanel = FindPart<Transform>(Transform, "UI/EndPanel");
        if (trEndPanel is null)
            return;

        txtTitle = FindPart<WorldText>(trEndPanel, "TxtTitle");
        txtDesc = FindPart<WorldText>(trEndPanel, "TxtDesc");
        BindButton(trEndPanel, "BoxAbleQuit/BtnQuit", QuitGame);
        goBoxAbleQuit = BindRestart("BoxAbleQuit/BtnRestart");
        goBoxUnAbleQuit = BindRestart("BoxUnAbleQuit/BtnRestart");

        // Answers the button's parent, the box that ShowEndPanel toggles; if the button is
        // missing, the box stays null and is not toggled.
        SceneObject? BindRestart(string path) => BindButton(trEndPanel, path, StartGame)?.Transform.Parent?.SceneObject;
    }

    private void ShowEndPanel(bool isWon)
    {
        if (trEndPanel is null)
            return;

        // The panel has a way out of its own.
        btnQuit?.SceneObject.SetActive(false);
        trEndPanel.SceneObject.SetActive(true);
        // OnEndGame updates isSucceed before this call, so a first win already shows the box that
        // has a quit button.
        goBoxAbleQuit?.SetActive(IsAbleQuit);
        goBoxUnAbleQuit?.SetActive(!IsAbleQuit);
        txtTitle?.Text = Lua4CS.GetCodeTxt(isWon ? WinTitle : LossTitle) ?? "";
        // Merge adds its points before ending the game, so the winning merge is included in this
        // score.
        txtDesc?.Text = Lua4CS.GetCodeTxt(isWon ? WinDescription : LossDescription, intScore) ?? "";
    }
}
