using Morv.Client.Battle.Objects;
using Morv.Engine.Scenes;
using SkiaSharp;

namespace Morv.Client.Battle.Effects;

/// <summary>Marks a sprite of a body that keeps its own colour when the body's colours are reset: fixed, or friend-or-foe.</summary>
public sealed class MyColor : Component, IOwnColour
{
    public static readonly SKColor FriendColor = new(97, 255, 117);
    public static readonly SKColor EnemyColor = new(255, 98, 106);

    public bool UseFixColor;
    public bool UseWarnColor;
    public SKColor MyFixColor = SKColors.White;

    public SKColor Colour(bool friend) => UseFixColor ? MyFixColor : UseWarnColor ? (friend ? FriendColor : EnemyColor) : SKColors.White;
}
