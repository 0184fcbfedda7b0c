using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>On a monster a bubble has caught: the bubble that caught it last, which alone may let it go.</summary>
public sealed class BubbleTag : Component
{
    private GameObject? m_lastBubble;

    public GameObject? LastBubble => m_lastBubble;

    public void SetLastBubble(GameObject? rBubble)
    {
        if (rBubble is not null)
            m_lastBubble = rBubble;
    }
}
