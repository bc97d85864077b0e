using System.Globalization;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Root;

/// <summary>The one dialog of the interface: a message with one button, or a choice of two, dropped in from above.</summary>
public sealed class TPopPanel : Component
{
    /// <summary>Seconds the body takes to drop in.</summary>
    public const float EnterSeconds = 0.8f;

    /// <summary>How far above the screen's top edge the closed body waits, in layout units.</summary>
    public const int Above = 300;

    public Button m_BtnSure => Node.Child("bg/sure").Require<Button>();

    public Button m_BtnReject => Node.Child("bg/reject").Require<Button>();

    public Label m_LblDesc => Node.Child("bg/desc").Require<Label>();

    public Action? nextAction { get; private set; }

    public Action? rejectAction { get; private set; }

    public Action? closeAction { get; private set; }

    /// <summary>The root's layout height, taken when the panel starts; 0 before that.</summary>
    public int height { get; private set; }

    public bool confirmClose { get; private set; } = true;

    public Node notePanel => Node.Child("bg");

    protected override void Start()
    {
        height = ScreenLayout.activeHeight;
        notePanel.LocalPosition = new Vector3(0, OffY, 0);
    }

    private int OffY => (height / 2) + Above;

    /// <summary>Opens the dialog (again, when it is open) with the entrance move.</summary>
    internal void Open()
    {
        if (height == 0)
        {
            height = ScreenLayout.activeHeight;
        }

        Node.SetActive(true);
        Node.Child("musk").SetActive(true);
        notePanel.LocalPosition = new Vector3(0, OffY, 0);
        notePanel.SlideY(0, EnterSeconds).SetEase(Ease.OutBack).LinkTo(notePanel);
    }

    /// <summary>The message layout's content: the text, whether it may be closed, and the sure button.</summary>
    public void SetPopDesc(string? desc, bool close, int coin, string btn)
    {
        ShowNewUserReward(false);
        TUIManage.PUTStringOnText(m_LblDesc, string.IsNullOrEmpty(desc) ? TUIManage.MissingText : desc);
        confirmClose = close;
        setSureBtn(coin, btn, "", 0);
        Node.Child("bg/close").SetActive(confirmClose);
        BindKeys();
    }

    /// <summary>The new-user layout (the reward label) or the plain one (close button and text); the sure button reset.</summary>
    public void ShowNewUserReward(bool showNewReward)
    {
        Node.Child("bg/lblnew").SetActive(showNewReward);
        Node.Child("bg/close").SetActive(!showNewReward);
        m_LblDesc.Node.SetActive(!showNewReward);
        setSureBtn(0, "", "", 0);
    }

    /// <summary>Lays out the sure button: a price or a text, alone (message, 0) or beside the reject button (choice, 1).</summary>
    public void setSureBtn(int coin, string sure, string no, sbyte panelType)
    {
        var sureButton = m_BtnSure.Node;
        sureButton.Child("got").SetActive(coin == 0);
        sureButton.Child("coin").SetActive(coin != 0);
        switch (panelType)
        {
            case 1:
                sureButton.LocalPosition = Node.Child("bg/pos0").LocalPosition;
                m_BtnReject.Node.SetActive(true);
                sureButton.Child("got").Require<Label>().Text = sure;
                m_BtnReject.Node.Child("Label").Require<Label>().Text = no;
                break;
            case 0:
                sureButton.LocalPosition = Node.Child("bg/pos1").LocalPosition;
                m_BtnReject.Node.SetActive(false);
                TUIManage.PUTStringOnText(sureButton.Child("got").Require<Label>(), string.IsNullOrEmpty(sure) ? ScriptLocalization.GOTIT : sure);
                sureButton.Child("coin/num").Require<Label>().Text = coin.ToString(CultureInfo.InvariantCulture);
                break;
        }

        BindKeys();
    }

    /// <summary>The sure button: closes first when it may, then runs its action.</summary>
    public void Confirm()
    {
        var action = nextAction;
        if (confirmClose)
        {
            BtnClosePanel();
        }

        action?.Invoke();
    }

    /// <summary>The reject button: runs its action, then closes when it may.</summary>
    public void Reject()
    {
        rejectAction?.Invoke();
        if (confirmClose)
        {
            BtnClosePanel();
        }
    }

    /// <summary>The close button: closes when the dialog may be closed.</summary>
    public void ClosePanel()
    {
        if (confirmClose)
        {
            BtnClosePanel();
        }
    }

    /// <summary>Closes the dialog whatever its state, running its close action first.</summary>
    public void BtnClosePanel()
    {
        closeAction?.Invoke();
        notePanel.LocalPosition = new Vector3(0, OffY, 0);
        Node.Child("musk").SetActive(false);
        Node.SetActive(false);
    }

    public void SetAction(Action? action) => nextAction = action;

    public void SetRejectAction(Action? action) => rejectAction = action;

    public void SetCloseAction(Action? action) => closeAction = action;

    // Enter presses the sure button; Escape the close button, or the reject button of a choice.
    private void BindKeys()
    {
        var keys = Node.Require<WindowKeys>();
        keys.Default = m_BtnSure;
        var close = Node.Child("bg/close");
        keys.Close = close.ActiveSelf ? close.Require<Button>() : m_BtnReject.Node.ActiveSelf ? m_BtnReject : null;
    }
}
