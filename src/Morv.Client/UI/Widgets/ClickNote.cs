using Morv.Client.Core;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;

namespace Morv.Client.UI.Widgets;

/// <summary>A small note (a red dot) on a start-menu button, shown while the button has something new to offer.</summary>
public sealed class ClickNote : Component
{
    public const int NOTE_ALL = 0;
    public const int NOTE_VIDEO = 1;
    public const int NOTE_HOURCOIN = 2;
    public const int NOTE_TEAM = 3;

    /// <summary>The tween id of the shaking, shared by every note.</summary>
    public const string PunchId = "notepunch";

    /// <summary>Owned-items value "rewardCoin" from which the video note shakes.</summary>
    public const int ShakeFromCoins = 50;

    public int note_type { get; set; }

    public bool hour { get; private set; }

    public bool video { get; private set; }

    /// <summary>The child "note".</summary>
    public Node? note { get; private set; }

    protected override void Start() => note = Node.Find("note");

    /// <summary>Broadcast "TeamNote": the team note shows while friends wait.</summary>
    public void TeamNote(bool show)
    {
        if (note_type != NOTE_TEAM)
        {
            return;
        }

        if (show)
        {
            ShowNote(false);
        }
        else
        {
            CloseAllNote();
        }
    }

    /// <summary>The hourly free coins are ready (or not).</summary>
    public void HourCoinNote(bool show)
    {
        if (note_type is not (NOTE_ALL or NOTE_HOURCOIN))
        {
            return;
        }

        hour = show;
        if (show || video)
        {
            ShowNote(false);
        }
        else
        {
            CloseAllNote();
        }
    }

    /// <summary>Broadcast "VideoCoinNote": a rewarded video is available (or not).</summary>
    public void VideoCoinNote(bool show)
    {
        if (note_type is not (NOTE_ALL or NOTE_VIDEO))
        {
            return;
        }

        video = show;
        if (show || hour)
        {
            var coins = Summoner.ReadItemLong(DataEnvironment.m_instance?.Summoner.myItems, GameConfig.MyItemData.REWARD_VIDEO_COIN);
            ShowNote(coins >= ShakeFromCoins);
        }
        else
        {
            CloseAllNote();
        }
    }

    /// <summary>Shows the note with a pop; with <paramref name="shake"/> it keeps shaking until a plain note stops it.</summary>
    public void ShowNote(bool shake)
    {
        note ??= Node.Find("note");
        if (note is null || note.ActiveSelf)
        {
            return;
        }

        note.SetActive(true);
        note.ZoomTo(0.9f, 0.5f).SetEase(Ease.OutBack).LinkTo(note);
        if (shake)
        {
            Tweening.Kill(PunchId);
            var target = note;
            Tweening.Sequence()
                .Append(target.PunchRotation(new Vector3(0, 0, 20), 1.5f, 5, 1).OnComplete(() => target.LocalEulerAngles = Vector3.Zero))
                .AppendInterval(2)
                .SetLoops(-1)
                .SetId(PunchId)
                .LinkTo(target);
        }
        else
        {
            note.LocalEulerAngles = Vector3.Zero;
            Tweening.Kill(PunchId);
        }
    }

    public void CloseAllNote()
    {
        note ??= Node.Find("note");
        if (note is null)
        {
            return;
        }

        note.LocalScale = Vector3.Zero;
        note.SetActive(false);
    }
}
