using System.Numerics;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;
using SkiaSharp;

namespace Morv.Client.UI.Widgets;

/// <summary>
/// The kill feed: plays its queued entries one at a time, each as a banner that pops in with both heads and the
/// line, stamps its seal and folds away. Its parts are the children of its node (<see cref="KillNoteLayout"/>).
/// </summary>
public sealed class KillNote : Component
{
    /// <summary>Banner colours by an entry's colour byte.</summary>
    public static readonly SKColor[] bgColor = [new(50, 210, 255), new(148, 206, 73), new(193, 44, 213), new(252, 88, 65)];

    /// <summary>Seconds the entry stays up while its seal is stamped.</summary>
    public const float HoldSeconds = 1.5f;

    private static readonly string[] Parts = ["killer", "dead", "note", "seal"];

    /// <summary>Entries waiting to be played, first in first out.</summary>
    public List<KillNoteData> killers { get; } = [];

    /// <summary>True while an entry plays.</summary>
    public bool isShowing { get; private set; }

    protected override void Update()
    {
        if (isShowing || killers.Count == 0)
        {
            return;
        }

        isShowing = true;
        var entry = killers[0];
        killers.RemoveAt(0);
        Play(entry);
    }

    private void Play(KillNoteData entry)
    {
        Node.Child("killer").Require<Image>().Picture = entry.killerHead;
        Node.Child("dead").Require<Image>().Picture = entry.deadHead;
        Node.Child("note").Require<Label>().Text = entry.note;
        // A colour byte outside the table keeps the first colour rather than failing the feed.
        var colour = bgColor[entry.color < bgColor.Length ? entry.color : 0];
        Node.Child("bg/left").Require<Image>().Color = colour;
        Node.Child("bg/right").Require<Image>().Color = colour;
        var bg = Node.Child("bg");
        var light = Node.Child("light");
        var seal = Node.Child("seal");
        bg.SetActive(true);
        light.SetActive(true);
        Tweening.Sequence().LinkTo(Node)
            .Append(light.PunchScale(Vector3.One, 0.2f, 10, 1))
            .Append(bg.ZoomTo(1, 0.3f))
            .AppendCallback(() =>
            {
                foreach (var part in Parts)
                {
                    Node.Child(part).SetActive(true);
                }

                seal.ZoomTo(1, 1).SetEase(Ease.InOutElastic).LinkTo(seal);
            })
            .AppendInterval(HoldSeconds)
            .AppendCallback(Finish);
    }

    private void Finish()
    {
        Node.Child("seal").LocalScale = new Vector3(2);
        foreach (var part in Parts)
        {
            Node.Child(part).SetActive(false);
        }

        Node.Child("bg").LocalScale = Vector3.Zero;
        Node.Child("light").LocalScale = Vector3.Zero;
        isShowing = false;
        if (killers.Count == 0)
        {
            Node.Child("bg").SetActive(false);
            Node.Child("light").SetActive(false);
        }
    }
}
