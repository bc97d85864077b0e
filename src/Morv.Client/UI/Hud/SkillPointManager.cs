using System.Globalization;
using Morv.Client.Core;
using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Hud;

/// <summary>One skill-point panel: a row of level pips and an add button per skill, the unspent points, its slide in and out.</summary>
public sealed class SkillPointManager : Component
{
    /// <summary>The highest level of a skill.</summary>
    public const int DefaultLevelMax = 7;

    /// <summary>The order in which the tutorial hand visits the rows.</summary>
    public static readonly int[] handySeq = [5, 4, 3, 6, 1, 2, 0, 7];

    /// <summary>The panel's show animation, while it runs.</summary>
    public Sequence? show;

    public int SkillLevel_Max = DefaultLevelMax;

    /// <summary>The tutorial hand points only at skills below this level.</summary>
    public int tutorial_hand_max = 4;

    /// <summary>The tutorial hand's anchor, or none.</summary>
    public Node? tutorial;

    public int InitPosX;
    public Vector3 pointPos;
    public int width;

    private bool _created;

    /// <summary>From the show animation's start until the panel is closed.</summary>
    private bool _open;

    /// <summary>The points label ("x {0}").</summary>
    public Label points => Node.Child("points").Require<Label>();

    /// <summary>The skill rows in order.</summary>
    public List<Node> Rows => [.. Node.Children.Where(c => int.TryParse(c.Name, NumberStyles.None, CultureInfo.InvariantCulture, out _))];

    protected override void Awake() => Create();

    private void Create()
    {
        if (_created)
        {
            return;
        }

        _created = true;
        InitPosX = (int)Node.LocalPosition.X;
        pointPos = Node.Child("points").LocalPosition;
    }

    /// <summary>Draws the pips and the add buttons' colours; returns whether a pip was newly lit.</summary>
    public bool ShowSkillUpgrade(byte[] skilllevels, short unusedPoint, bool getPoint)
    {
        Create();
        var lit = false;
        var rows = Rows;
        for (var r = 0; r < rows.Count; r++)
        {
            var level = r < skilllevels.Length ? skilllevels[r] : 0;
            for (var k = 1; k <= SkillLevel_Max; k++)
            {
                if (rows[r].Find(k.ToString(CultureInfo.InvariantCulture)) is not { } pip)
                {
                    continue;
                }

                var on = k <= level;
                lit |= on && !pip.ActiveSelf;
                pip.SetActive(on);
            }

            var grey = unusedPoint <= 0 || level >= SkillLevel_Max;
            rows[r].Child("add").Require<Button>().Style = Widgets.UiLook.ButtonOf(TInGamePanel.pointColor[grey ? 8 : Math.Min(r, 7)]) with
            {
                CornerRadius = 11,
            };
        }

        var label = Node.Child("points");
        if (unusedPoint <= 0)
        {
            label.SetActive(false);
            ClosePoint();
            return lit;
        }

        label.SetActive(true);
        points.Text = string.Format(CultureInfo.InvariantCulture, "x {0}", unusedPoint);
        if (getPoint)
        {
            label.LocalJumpTo(pointPos, 70, 1, 1).SetEase(Ease.OutBounce);
        }

        if (tutorial is not null)
        {
            PointTutorialHand(rows, skilllevels);
        }

        // Shown (or on its way in) the panel stays; otherwise its show animation plays from the start.
        if (!_open)
        {
            _open = true;
            Tweening.Kill(CloseId(), false);
            show?.Kill();
            show = BuildShow(rows);
        }

        return lit;
    }

    private void PointTutorialHand(List<Node> rows, byte[] levels)
    {
        foreach (var r in handySeq)
        {
            if (r < rows.Count && (r >= levels.Length || levels[r] < tutorial_hand_max))
            {
                if (tutorial!.Parent != rows[r])
                {
                    tutorial.SetParent(rows[r]);
                }

                tutorial.LocalPosition = new Vector3(235, -20, 0);
                tutorial.LocalScale = Vector3.One;
                tutorial.LocalEulerAngles = Vector3.Zero;
                TUIManageHud.Panel?.ShowHand(tutorial, TInGamePanel.pointColor[r], false);
                return;
            }
        }
    }

    private Sequence BuildShow(List<Node> rows)
    {
        width = ScreenLayout.activeWidth;
        var sequence = Tweening.Sequence().LinkTo(Node);
        sequence.InsertCallback(0, () => Node.SetActive(false));
        sequence.InsertCallback(0.1f, () =>
        {
            Node.SetActive(true);
            foreach (var row in rows)
            {
                row.LocalScale = Vector3.One;
            }
        });
        sequence.Insert(1.5f, Node.SlideX(ScreenLayout.leftMargin4iphonex - width / 2f + 20, 0.4f).SetEase(Ease.OutCirc));
        var n = rows.Count;
        for (var r = n - 1; r >= 1; r--)
        {
            sequence.Insert((n - 1 - r) * 0.1f + 1.9f, rows[r].RotateTo(new Vector3(0, 0, 12 - 3 * r), 0.3f).SetEase(Ease.InOutBack));
        }

        return sequence;
    }

    private string CloseId() => "pointclose" + Node.Name;

    /// <summary>Slides the panel back out (the show animation in reverse) and takes the tutorial hand away.</summary>
    public void ClosePoint()
    {
        show?.Kill();
        show = null;
        if (_open)
        {
            _open = false;
            Node.SlideX(InitPosX, 0.4f).SetEase(Ease.InCirc).SetId(CloseId()).LinkTo(Node).OnComplete(() => Node.SetActive(false));
        }
        else
        {
            Node.SetActive(false);
        }

        if (tutorial is not null)
        {
            TUIManageHud.Panel?.CloseHand(tutorial);
        }
    }
}
