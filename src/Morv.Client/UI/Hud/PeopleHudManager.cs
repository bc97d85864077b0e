using Morv.Engine.Scenes;
using Morv.Engine.Widgets;

namespace Morv.Client.UI.Hud;

/// <summary>A floating bar over a player or a monster: its name, its hit points and a short speech line.</summary>
public sealed class PeopleHudManager : Component
{
    /// <summary>Width of the hit-point fill at full health, layout units.</summary>
    private float _fullWidth;

    private int _total = 1;

    /// <summary>True on a player's bar (with name and flag).</summary>
    public bool isHeroHud;

    public Label? m_heroName => Node.Find("name/text")?.GetComponent<Label>();

    public Image m_hpBar => Node.Child("hp").Require<Image>();

    protected override void Awake() => _fullWidth = m_hpBar.Size.X;

    public void SetTotalHP(int total) => _total = Math.Max(1, total);

    public void SetHp(int hp, int total)
    {
        SetTotalHP(total);
        if (_fullWidth <= 0)
        {
            _fullWidth = m_hpBar.Size.X;
        }

        var bar = m_hpBar;
        bar.Size = bar.Size with { X = Math.Clamp((float)hp / _total, 0, 1) * _fullWidth };
    }

    /// <summary>A speech line over the bar; empty hides it.</summary>
    public void SetMsg(string text)
    {
        var say = Node.Child("say");
        say.SetActive(text.Length > 0);
        say.Require<Label>().Text = text;
    }
}
