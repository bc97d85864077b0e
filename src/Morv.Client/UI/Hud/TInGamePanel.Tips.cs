using System.Globalization;
using Morv.Client.Core;
using Morv.Client.UI.Root;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Hud;

/// <summary>The tip banner, the tutorial's middle tips and pointing hand, the team-join message and the timed tips.</summary>
public sealed partial class TInGamePanel
{
    /// <summary>A banner with a term's text that slides across; <paramref name="action"/> runs once after it left.</summary>
    public void ShowTipTitle(string title, Action? action)
    {
        var tip = C("tip");
        tip.SetActive(true);
        TUIManage.PUTStringOnText(tip.Require<Label>(), ScriptLocalization.Get(title));
        tip.LocalPosition = tip.LocalPosition with { X = -width };
        ShowNote(0, tip, action, 120, 2);
    }

    /// <summary>Slides the band and a content in from the left, holds, slides them out, then runs the action once.</summary>
    public void ShowNote(int y, Node content, Action? action, int high, float sec) => ShowNote(y, content, action, high, sec, 0, width);

    /// <summary>
    /// The banner within a stretch of the screen: the band is <paramref name="span"/> wide around
    /// <paramref name="centre"/>, and a content wider than the band shrinks to fit it.
    /// </summary>
    private void ShowNote(int y, Node content, Action? action, int high, float sec, float centre, float span)
    {
        // A new banner of the same content ends the one still on its way (its action runs then), whose end would
        // otherwise hide the new banner early.
        var id = "note/" + content.Name;
        Tweening.Kill(id, complete: true);
        content.SetActive(true);
        var band = C("tipbg");
        band.SetActive(true);
        band.Require<Widget>().Size = new Vector2(span, high);
        band.Child("left").Require<Widget>().Size = new Vector2(span / 2f, high);
        band.Child("left").LocalPosition = new Vector3(-span / 4f, 0, 0);
        band.Child("right").Require<Widget>().Size = new Vector2(span / 2f, high);
        band.Child("right").LocalPosition = new Vector3(span / 4f, 0, 0);
        band.LocalPosition = new Vector3(-width, y, 0);
        content.LocalPosition = new Vector3(-width, y, 0);
        var contentWidth = content.GetComponent<Widget>()?.Size.X ?? 0;
        var fit = contentWidth > span - 2 * NoteInset ? Math.Max(0.1f, (span - 2 * NoteInset) / contentWidth) : 1;
        content.LocalScale = new Vector3(fit, fit, 1);
        var once = action;
        Tweening.Sequence().SetEase(Ease.OutQuad).SetId(id).LinkTo(Node)
            .Append(band.SlideX(centre, 0.5f))
            .Append(content.SlideX(centre, 0.5f).SetEase(Ease.OutQuad))
            .AppendInterval(sec)
            .Append(content.SlideX(width, 0.5f).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                band.SetActive(false);
                content.SetActive(false);
            })
            .AppendInterval(0.4f)
            .OnComplete(() =>
            {
                var run = once;
                once = null;
                run?.Invoke();
            });
    }

    /// <summary>Room left between a shrunk banner content and its band's ends, interface units.</summary>
    private const float NoteInset = 10;

    /// <summary>Writes each tutorial tip's hint, in the interface language, into its text.</summary>
    public void FillTutorialTips()
    {
        foreach (var tip in C("tips").Children)
        {
            if (tip.Find("text")?.GetComponent<Label>() is { } text)
            {
                text.Text = Battle.Tutorial.TutorialHints.TextForTip(tip.Name);
            }
        }
    }

    public void CloseMidTip() => midTip?.SetActive(false);

    public void CloseMidTip2(int tutorial_step)
    {
        midTip2?.SetActive(false);
        C("tips/tipmid3").SetActive(tutorial_step == 5);
    }

    public void ShowMidTip2()
    {
        midTip2?.SetActive(true);
        C("tips/tipmid3").SetActive(false);
    }

    /// <summary>Points the tutorial hand at an object, only while tutorial hints are wanted and below level 30.</summary>
    public void ShowHand(Node p, SKColor handColor, bool veritical)
    {
        if (Store is not { needTutorial: true } || Tank?.level >= 30 || hand is null)
        {
            return;
        }

        currentTutorial = p;
        hand.SetParent(p);
        hand.LocalPosition = Vector3.Zero;
        hand.LocalScale = Vector3.One;
        hand.LocalEulerAngles = new Vector3(0, 0, veritical ? -90 : 180);
        hand.Require<Widgets.IconImage>().Color = handColor;
        hand.SetActive(true);
        Tweening.Kill("hand");
        hand.LocalMoveTo(new Vector3(veritical ? 0 : 24, veritical ? 24 : 0, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).SetId("hand").LinkTo(hand);
    }

    public void CloseHand(Node p)
    {
        if (p != currentTutorial || hand is null)
        {
            return;
        }

        Tweening.Kill("hand");
        hand.SetParent(Node);
        hand.LocalScale = Vector3.One;
        hand.SetActive(false);
        currentTutorial = null;
    }

    /// <summary>The message that a player joined the team; it hides itself 3.8 s later unless closed.</summary>
    public void ShowInGameMsg(string v)
    {
        Tweening.Kill("msg");
        var msg = C("msg");
        msg.SetActive(true);
        msg.Child("frame/close").SetActive(true);
        // The joining player's name is plain text inside the term's format.
        msg.Child("frame/txt").Require<Label>().Text = string.Format(CultureInfo.InvariantCulture, ScriptLocalization.TEAM_JOIN, v);
        msg.LocalPosition = new Vector3(0, height, 0);
        Tweening.Sequence().SetId("msg").LinkTo(msg)
            .Append(msg.SlideY(height / 2f - 100, 0.4f).SetEase(Ease.OutBack))
            .AppendInterval(3)
            .AppendCallback(() => msg.Child("frame/close").SetActive(false))
            .Append(msg.SlideY(height / 2f + 100, 0.4f).SetEase(Ease.InBack))
            .OnComplete(() => msg.SetActive(false));
    }

    public void CloseInGameMsg()
    {
        Tweening.Kill("msg");
        var msg = C("msg");
        msg.SlideY(height / 2f + 100, 0.4f).SetEase(Ease.InBack).SetId("msg").LinkTo(msg).OnComplete(() => msg.SetActive(false));
    }

    /// <summary>Removes and destroys every timed tip.</summary>
    public void ResetInGamePanel()
    {
        foreach (var tip in tipObjectList.ToArray())
        {
            RemoveObject(tip);
        }
    }

    /// <summary>The sweep of timed tips (nothing starts it): every 2 s, tips older than 3 s go.</summary>
    public IEnumerator<object?> SlowUpdate()
    {
        while (true)
        {
            foreach (var tip in tipObjectList.Where(IsOutOfTime).ToArray())
            {
                RemoveObject(tip);
            }

            yield return Wait.Seconds(SlowUpdateTime);
        }
    }

    public bool IsOutOfTime(TipObject tip) => tip.time + TimeSpan < Time.Now;

    public void RemoveObject(TipObject tip)
    {
        tipObjectList.Remove(tip);
        tip.go.Destroy();
    }

    /// <summary>Empty: nothing is shown for the process bar here.</summary>
    public void ShowProcessBar()
    {
    }

    public void HideProecessBar()
    {
    }

    public void ShowText()
    {
    }
}
