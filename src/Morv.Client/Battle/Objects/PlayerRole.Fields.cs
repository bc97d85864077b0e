using System.Globalization;
using Morv.Client.Battle.Markers;
using Morv.Client.Core;
using Morv.Client.UI.Root;
using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.Battle.Objects;

/// <summary>The server's field changes of a player in view, the vehicle it rides and the team text on its marker.</summary>
public partial class PlayerRole
{
    /// <summary>The child of a vehicle on which its rider sits.</summary>
    public const string SeatChild = "seat";

    /// <summary>The marker's team text.</summary>
    public const string TeamTextChild = "frame/t";

    /// <summary>Id of the vehicle being ridden, 0 when none.</summary>
    public int vehicleID;

    /// <summary>Kill streak; a negative value is stored as 0.</summary>
    public short Killing
    {
        get => killing;
        set => killing = Math.Max((short)0, value);
    }

    /// <summary>Held in place during a jump: holding a living tank stops it and plays its idle clip.</summary>
    public bool Hold
    {
        get => hold;
        set
        {
            hold = value;
            if (value && !dead)
            {
                SetStateStand(false);
            }
        }
    }

    /// <summary>Stores the hold alone.</summary>
    public void SetHold(bool value) => hold = value;

    /// <summary>
    /// Applies one field change of this player (the ids of <see cref="GameConfig.SpriteConstant"/>). A value of
    /// another type than its field's is skipped; a one-byte field comes as a signed byte from the decoder.
    /// </summary>
    public override void SetAroundFIeldValue(int fieldId, object value)
    {
        switch (fieldId, value)
        {
            case (GameConfig.SpriteConstant.AROUND_MARK_DEAD, bool isDead):
                SetDead(isDead, false);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_CAMP, _) when sbyte.TryParse(value.ToString(), out var newCamp):
                camp = newCamp;
                CloseAutoAimLaser();
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_ENCLOSE_EFFECT, sbyte bits):
                SetEncloseEffect(bits, 0);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_HP, int newHp):
                SetHp(newHp);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_TOTAL_HP, int total):
                SetTotalHp(total);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_INVISIBLE, sbyte visible):
                SetInvisible(visible, 0, false);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_JUMP, List<short> bounce):
                whoShotMe = BunceBullet(bounce);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_DIRECTION, _) when int.TryParse(value.ToString(), out var direction):
                setDirection((short)direction);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_FORCE, List<short> { Count: >= 2 } force):
                AddVelocity(new Vector2(force[0] / 100f, force[1] / 100f), false);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_TANK_FACE, sbyte face):
                myCareer = (byte)face;
                tankFace(myCareer);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_TRANSFORM_TYPE, sbyte type):
                SetTransformType(type);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_BULLET_SPEED, short bulletSpeed):
                BulletSpeed = bulletSpeed / 100f;
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_LEVEL, sbyte newLevel):
                SetLevel((byte)newLevel);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_BASKETBALL, bool basketBall):
                onBasketBall = basketBall;
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_VEHICLE, short vehicle):
                Ride(vehicle);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_AUTO_DIRECTION, short autoDirection):
                AutoDirection = autoDirection;
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_SPEED, short newSpeed):
                speed = newSpeed / 100f;
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_SPEAK, string speech):
                // Speech is shown as plain text.
                Marker?.SetMsg(speech);
                break;
            case (GameConfig.SpriteConstant.AROUND_MARK_AUTOAIM, short aim):
                AutoAimStatus = aim;
                break;
        }
    }

    private PeopleHudManager? Marker => m_hud is { IsDestroyed: false } hud ? hud.GetComponent<PeopleHudManager>() : null;

    /// <summary>
    /// Gets on the vehicle of that id (sitting on its seat, without a motion of its own) or, with 0, gets off where
    /// the vehicle stands. A vehicle that is not in view is not ridden.
    /// </summary>
    public void Ride(short vehicle)
    {
        var store = DataEnvironment.m_instance;
        if (vehicle != 0)
        {
            car = store?.MonsterManager.GetLivingById(vehicle) as Monster;
            if (car is { HasSceneObject: true } ridden && HasNode)
            {
                Node.SetParent(ridden.Node.Find(SeatChild) ?? ridden.Node);
                Node.LocalPosition = Vector3.Zero;
            }

            ClearMove();
        }
        else if (vehicleID != 0)
        {
            if (HasNode)
            {
                var at = car is { HasSceneObject: true } left ? left.Node.Position : Node.Position;
                if (store?.MonsterParent is { IsDestroyed: false } parent)
                {
                    Node.SetParent(parent);
                }
                else
                {
                    Runtime.Current.Scenes.Active.Add(Node);
                }

                Node.Position = new Vector3(at.X, at.Y, 0);
            }

            car = null;
        }

        vehicleID = vehicle;
    }

    /// <summary>
    /// The transformation: −1 hides the marker's team text, any other shows it; the local tank's joining a team is
    /// counted.
    /// </summary>
    public override void SetTransformType(sbyte value)
    {
        transformType = value;
        if (m_hud is not { IsDestroyed: false } hud || hud.Find(TeamTextChild) is not { } team)
        {
            return;
        }

        if (value == -1)
        {
            team.SetActive(false);
            return;
        }

        team.SetActive(true);
        var text = string.Format(CultureInfo.InvariantCulture, ScriptLocalization.TEAMHUD, value);
        TUIManage.PUTStringOnText(team.GetComponent<Label>(), text);
        if (this is PlayControl)
        {
            MyAnalytics.LogEvent(MyAnalytics.op_join_team, "type", text);
        }
    }
}
