namespace Morv.Client.Battle.Objects;

/// <summary>The local tank: the player's own <see cref="PlayerRole"/>, steered by the controls.</summary>
public partial class PlayControl : PlayerRole
{
}
