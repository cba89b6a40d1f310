/*
 * Labels a pooled button with its owner's name; Init must find the label before SetOwner calls
 * Present.
 */
namespace Wayfarer.World;

/// <summary>The name plate over another player's figure.</summary>
public class InteractDummyButton : OwnedButton
{
    public Label txtName = null!;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        txtName = FindNameLabel();
    }

    protected override void Present(IInteractable owner) => txtName.Text = owner.GetName();
}
