/*
 * Lets the player spend skill points and answer the offer of a new tank class. ShowPoints picks
 * the panel that fits the tank's skills and takes from it the level limit that UpgradeAbility
 * checks. A held add button is only noted in keepUp, which the per-frame work acts on. ShowUpTank
 * moves cached class faces into the offer's rows, UpgradeTank handles the choice, and the faces go
 * back once the closing slide ends. Ignore_uptank links these steps, as it sets how many levels an
 * offer waits.
 */
using System.Globalization;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.Net;
using Morv.Client.UI.Root;

using Morv.Client.UI.Widgets;
using Morv.Engine.Scenes;
using Morv.Engine.Tweens;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Hud;

/// <summary>Spending skill points on the point panel, and the offer of a stronger tank class.</summary>
public sealed partial class TInGamePanel
{
    void IInGamePanel.ShowPoints(byte skillPoint, bool getPoint) => ShowPoints(skillPoint, getPoint);

    /// <summary>Shows the panel of the tank's number of skills with its unspent points.</summary>
    public void ShowPoints(short unusedPoint, bool getPoint)
    {
        var levels = Tank?.skillLevels ?? [];
        // The two panels are separate nodes, so one whose row count no longer fits the tank is
        // closed before currentPoints moves on; otherwise it could stay open beside the new one.
        if (currentPoints is { ActiveSelf: true } shown && shown.Require<SkillPointManager>().Rows.Count != levels.Length)
        {
            shown.Require<SkillPointManager>().ClosePoint();
        }

        currentPoints = C(levels.Length <= 4 ? "point4" : "point8");
        currentPoints.SetActive(true);
        var manager = currentPoints.Require<SkillPointManager>();
        manager.ShowSkillUpgrade(levels, unusedPoint, getPoint);
        // Read after the panel has been filled; UpgradeAbility refuses to raise a skill beyond
        // this.
        currentSkillLevelMax = manager.SkillLevel_Max;
        if (unusedPoint > 0)
        {
            ZoomMiniMap(C("mini/mini"));
        }
    }

    /// <summary>An add button pressed down: a point at once (by the per-frame work), then one every 0.2 s while held.</summary>
    public void KeepUpgrade(Node up)
    {
        // Only one button can be held at a time: a second press replaces the first.
        keepUp = up;
        up.LocalScale = new Vector3(1.2f);
        upSkillTime = 0;
    }

    public void StopUpgrade(Node up)
    {
        keepUp = null;
        up.LocalScale = Vector3.One;
    }

    /// <summary>Spends one point on the row named by the button (its parent row's name), and tells the server.</summary>
    public void UpgradeAbility(Node up)
    {
        if (Tank is not { } tank || tank.UnallocatedSkillPoint == 0)
        {
            return;
        }

        // The button itself is called "add", so the row number is taken from its parent.
        // NumberStyles.None refuses signs and spaces, so a parsed row is never negative.
        var name = up.Name == "add" ? up.Parent?.Name : up.Name;
        if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var row) || row >= tank.skillLevels.Length
            || tank.skillLevels[row] >= currentSkillLevelMax)
        {
            return;
        }

        // The point is spent locally and the panel redrawn before the server is told; the message
        // carries the points left and the whole level array, not just the changed row.
        tank.UnallocatedSkillPoint--;
        tank.skillLevels[row]++;
        ShowPoints(tank.UnallocatedSkillPoint, false);
        GlobalManage.m_globaManage?.GameClient?.Send(
            GameMessageFactory.Construct_SET_SKILL_LEVELS_REQ(tank.UnallocatedSkillPoint, tank.skillLevels), true);
    }

    /// <summary>The tank-upgrade offer: one row per class the current class can turn into, and the keep button.</summary>
    public void ShowUpTank(short level, Career? curTankFace)
    {
        // The wait is counted from the current class's UpLevel: with UpLevel 15 and Ignore_uptank
        // 1 the offer opens from level 30, with 2 from level 45.
        if (level <= 1 || curTankFace is null || curTankFace.Upgrade is not { Length: > 0 } upgrades
            || level - curTankFace.UpLevel < 15 * Ignore_uptank)
        {
            return;
        }

        var offer = C("upTank");
        if (offer.ActiveSelf)
        {
            // A closing slide leaves the offer active until it ends, so it may still be running
            // here and would pull against the opening one.
            Tweening.Kill("showtank");
        }

        Ignore_uptank = 1;
        // Faces from an earlier offer leave the rows first, which also lets the search under
        // "allTankFace" below find them again.
        ReturnTankFace();
        offer.SetActive(true);
        offer.SlideY(-height / 2f + 50, 0.5f).SetEase(Ease.OutCirc).SetId("showtank").LinkTo(offer);
        // The last entry of UpTank is left out of the loop; rows beyond the number of upgrades are
        // hidden.
        for (var i = 0; i < UpTank.Count - 1; i++)
        {
            var row = UpTank[i];
            row.SetActive(i < upgrades.Length);
            if (i >= upgrades.Length)
            {
                continue;
            }

            var id = upgrades[i].ToString(CultureInfo.InvariantCulture);
            var face = C("allTankFace").Find(id) ?? TankFace(id);
            face.SetActive(true);
            face.SetParent(row);
            face.LocalPosition = new Vector3(0, 10, 0);
            var name = row.Child("name");
            name.Require<Label>().Text = ScriptLocalization.Get("KEY_" + id);
            // The face was just added as the last child, so the name is moved behind it in the
            // order.
            name.SiblingIndex = row.Children.Count - 1;
        }
    }

    /// <summary>A tank face of a class, kept under "allTankFace" between offers.</summary>
    private Node TankFace(string id)
    {
        // The node is named by the class id, which is how ShowUpTank finds it for reuse instead of
        // painting it again.
        var face = new Node(id);
        var image = face.AddComponent<Image>();
        var body = Morv.Client.Art.Tanks.TankBodies.ForIndex(int.Parse(id, CultureInfo.InvariantCulture));
        image.Picture = Morv.Client.Art.Tanks.TankPainter.Portrait(body, Morv.Client.Art.Theme.Default.ButtonBlue, UiCanvas.PixelsPerUnit).Image;
        image.Size = new Vector2(56, 56);
        image.RaycastTarget = false;
        face.SetParent(C("allTankFace"));
        tankfaces.Add(face);
        return face;
    }

    public void ReturnTankFace()
    {
        foreach (var face in tankfaces)
        {
            face.SetParent(C("allTankFace"));
            face.LocalPosition = Vector3.Zero;
            face.SetActive(false);
        }
    }

    /// <summary>A choice of the offer: the keep button (named 5) waits 15 more levels; a class is asked of the server.</summary>
    public void UpgradeTank(Node up)
    {
        if (!byte.TryParse(up.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var cell))
        {
            return;
        }

        if (cell == KEEP_TANK)
        {
            Ignore_uptank++;
            MyAnalytics.LogEvent("UpTank_Ignore");
            CloseUpTank(false);
            return;
        }

        var careers = CareerManage.instance.Careers;
        var face = Tank is { } tank && tank.faceCareer >= 0 && tank.faceCareer < careers.Length ? careers[tank.faceCareer] : null;
        // cell is an index into the class's upgrades, and the value there is an index into
        // careers. Both are checked before use, then the level; the server is sent cell, not the
        // career index.
        if (face?.Upgrade is { } upgrades && cell < upgrades.Length && upgrades[cell] < careers.Length
            && Tank!.level >= careers[upgrades[cell]].UpLevel)
        {
            GlobalManage.m_globaManage?.GameClient?.Send(GameMessageFactory.Construct_EQUIPMENT_ENVOLVE_REQ(cell), true);
            MyAnalytics.LogEvent("UpTank_", "next", cell, false);
            CloseUpTank(false);
        }
        else
        {
            // The offer stays open after a refused choice, so the player can pick again.
            ClientLog.Error("null upgrade data or level illegal");
        }
    }

    public void CloseUpTank(bool checkUpAgain)
    {
        var offer = C("upTank");
        Tweening.Kill("showtank");
        // The faces are returned only when the slide has ended, so the rows do not empty while
        // still in view.
        offer.SlideY(-height / 2f - 150, 0.5f).SetId("showtank").LinkTo(offer).OnComplete(() =>
        {
            ReturnTankFace();
            offer.SetActive(false);
        });
    }

    /// <summary>
    /// Shared by the free-for-all close, the local tank's death and the disabling of the panel.
    /// Resetting Ignore_uptank drops the extra wait gained from the keep button.
    /// </summary>
    public void ClosePointAndUpTank()
    {
        if (currentPoints is { ActiveSelf: true } shown)
        {
            shown.Require<SkillPointManager>().ClosePoint();
        }

        Ignore_uptank = 1;
        CloseUpTank(false);
        CloseSlotPanel(null);
    }
}
