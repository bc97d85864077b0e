using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.Battle.Tutorial;

/// <summary>A tutorial target that moves the script on when the local tank reaches it.</summary>
public class TutorialMove : Component
{
    /// <summary>World units within which the tank has reached a movement target.</summary>
    public const float ReachDistance = 1.5f;

    /// <summary>The local tank's object.</summary>
    public Node? player;

    /// <summary>The target waits for the tank to arrive.</summary>
    public bool wait4player;

    private bool m_started;

    protected static DataEnvironment? Store => DataEnvironment.m_instance;

    protected override void Update()
    {
        player ??= Store?.ControlPlayer is { HasSceneObject: true } tank ? tank.Node : null;
        if (!m_started)
        {
            m_started = true;
            FirstRun();
            return;
        }

        Check();
    }

    /// <summary>The target's first frame: the movement phase takes its first step.</summary>
    protected virtual void FirstRun() => Store?.NextTutorialMove();

    protected virtual void Check()
    {
        if (wait4player && player is { } p && p && Distance(p) < ReachDistance)
        {
            wait4player = false;
            Store?.NextTutorialMove();
        }
    }

    protected float Distance(Node other)
    {
        var a = Node.Position;
        var b = other.Position;
        return new Vector2(a.X - b.X, a.Y - b.Y).Length();
    }
}
