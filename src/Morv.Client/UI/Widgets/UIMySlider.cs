using Morv.Engine.Scenes;

namespace Morv.Client.UI.Widgets;

/// <summary>A bar that follows an object and hides itself in the first frame after that object goes or is hidden.</summary>
public sealed class UIMySlider : Component
{
    /// <summary>The object the bar belongs to.</summary>
    public Node? m_tag { get; private set; }

    public void SetTagTransfrom(Node trans) => m_tag = trans;

    /// <summary>The bar keeps the place its screen gave it; nothing moves it here.</summary>
    public void SetPosition()
    {
    }

    protected override void Update()
    {
        if (m_tag is null || !m_tag || !m_tag.ActiveInHierarchy)
        {
            m_tag = null;
            Node.SetActive(false);
        }
    }
}
