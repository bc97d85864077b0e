using SkiaSharp;

namespace Morv.Client.Battle.Objects;

/// <summary>The looks of a battle object's body beyond its sprites' colours: the hurt flash, the rim light, the dead face.</summary>
public interface ILivingLooks
{
    /// <summary>Flashes the body white, fading out after <paramref name="wait"/> seconds.</summary>
    void ShowHurtFlush(float wait);

    /// <summary>Shows or hides a coloured rim around the body.</summary>
    void ShowRimLight(SKColor color, bool show);

    /// <summary>Shows the face of a wrecked tank.</summary>
    void ShowDeadFace();
}
