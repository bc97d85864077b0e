using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Hud;

/// <summary>A skill slot's cooldown mask: masks the slot while its skill cools down and answers the HUD's broadcasts.</summary>
public sealed class SkillMusk : Component
{
    /// <summary>Icon id of the skill in the slot, 0 when empty.</summary>
    public int iconId;

    /// <summary>The slot's own skill was cast and its effect runs; the end of the cooldown then leaves it masked.</summary>
    public bool InSlotCD { get; set; }

    public void SetIconId(int id) => iconId = id;

    public void ShowMusk(int id)
    {
        if (id != iconId)
        {
            return;
        }

        Node.Child("musk").SetActive(true);
        Node.Require<Button>().Interactable = false;
        Node.Require<Stick>().Enabled = false;
    }

    public void DissmissMusk(int id)
    {
        if (id == iconId)
        {
            InSlotCD = false;
            Unmask();
        }
    }

    public void FinishCD(int id)
    {
        if (id == iconId && !InSlotCD)
        {
            Unmask();
        }
    }

    /// <summary>Restarts the cooldown of a masked slot's skill (nothing calls it).</summary>
    public void NewSkillCheck(int id)
    {
        if (id == iconId && Node.Child("musk").ActiveSelf)
        {
            TUIManageHud.Panel?.ShowSlotMusk(id, true);
        }
    }

    protected override void OnEnable() => Unmask();

    private void Unmask()
    {
        Node.Child("musk").SetActive(false);
        var stick = Node.Child("bg").ActiveSelf;
        Node.Require<Stick>().Enabled = stick;
        Node.Require<Button>().Interactable = !stick;
    }
}
