/*
 * Moves an animator forward by a span of seconds: Step advances each layer's playback, applies the
 * pose, then calls the clip events whose times were passed. StepLayer adds to the state clocks,
 * has CollectEvents queue the passed events in the shared _firing list, and then either carries on
 * a running cross-fade or looks for a transition. TryTake decides on a transition through
 * PassedExitTime and Holds and starts the fade, whose progress the layer's playback keeps between
 * steps.
 */
using Morv.Engine.Scenes;

namespace Morv.Engine.Drawing.Animation;

/// <summary>Moving the layers on in time: transitions, cross-fades and the clip events passed.</summary>
public sealed partial class Animator
{
    private const int MaxLoopsPerStep = 4;

    private readonly List<ClipEvent> _firing = [];

    /// <summary>Moves every layer on by some seconds, applies the pose and then calls the events passed.</summary>
    public void Step(float seconds)
    {
        if (_controller is not { } controller || _layers.Length == 0)
        {
            return;
        }

        EnsureBound();
        // A negative product becomes 0, so a negative Speed holds the layers still instead of
        // running them backwards.
        var scaled = MathF.Max(0, seconds * Speed);
        for (var i = 0; i < _layers.Length; i++)
        {
            StepLayer(controller.Layers[i], _layers[i], scaled);
        }

        ApplyPose();

        // Events run after the pose, over a list of their own: an event may start another state.
        for (var i = 0; i < _firing.Count; i++)
        {
            CallEvent(_firing[i]);
        }

        _firing.Clear();
    }

    private void StepLayer(AnimatorLayer layer, LayerPlayback playback, float seconds)
    {
        if (playback.Current is not { } current)
        {
            return;
        }

        playback.CurrentPrevious = playback.CurrentTime;
        playback.CurrentTime += seconds * current.Speed;
        // Events are taken from the unwrapped state time, and a state that is fading out still
        // fires its own.
        CollectEvents(current, playback.CurrentPrevious, playback.CurrentTime, playback.CurrentFresh);
        playback.CurrentFresh = false;

        // While a fade runs no transition is looked at, not even on the step that finishes it. The
        // fade's clock runs on the animator's scaled seconds, untouched by either state's speed.
        if (playback.Next is { } next)
        {
            playback.NextPrevious = playback.NextTime;
            playback.NextTime += seconds * next.Speed;
            CollectEvents(next, playback.NextPrevious, playback.NextTime, playback.NextFresh);
            playback.NextFresh = false;
            playback.FadeElapsed += seconds;
            if (playback.FadeElapsed >= playback.FadeDuration)
            {
                playback.Finish();
            }

            return;
        }

        // Transitions from any state go before the state's own, and one leading to the current
        // state is skipped, or it would restart that state on every step its conditions held.
        foreach (var transition in layer.AnyStateTransitions)
        {
            if (transition.Destination != current.Name && TryTake(layer, playback, transition))
            {
                return;
            }
        }

        foreach (var transition in current.Transitions)
        {
            if (TryTake(layer, playback, transition))
            {
                return;
            }
        }
    }

    private bool TryTake(AnimatorLayer layer, LayerPlayback playback, AnimatorTransition transition)
    {
        if (transition.Conditions.Count == 0 && !transition.HasExitTime)
        {
            return false;
        }

        var current = playback.Current!;
        if (transition.HasExitTime && !PassedExitTime(current, playback.CurrentPrevious, playback.CurrentTime, transition.ExitTime))
        {
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            if (!Holds(condition))
            {
                return false;
            }
        }

        // The destination is looked up before triggers are reset, so a transition that is not
        // taken leaves its triggers set.
        var destination = layer.Find(transition.Destination);
        if (destination is null)
        {
            EngineLog.Warning($"Animator on {Node.Path}: no state {transition.Destination} in layer {layer.Name}");
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            if (_controller!.Parameters.TryGetValue(condition.Parameter, out var parameter) && parameter.Type == AnimatorParameterType.Trigger)
            {
                _values[condition.Parameter] = 0;
            }
        }

        // A duration that is not fixed is a share of the current state's length: 0.25 of a 2
        // second state fades for 0.5 seconds.
        var seconds = transition.FixedDuration ? transition.Duration : transition.Duration * current.Length;
        playback.FadeTo(destination, seconds, 0);
        return true;
    }

    private static bool PassedExitTime(AnimatorState state, float before, float after, float exitTime)
    {
        if (state.Length <= 0)
        {
            return true;
        }

        var was = before / state.Length;
        var now = after / state.Length;
        if (state.Clip is not { Loop: true })
        {
            // This stays true once passed, so conditions may come to hold later; a looping state
            // must meet them on the very step that crosses the point.
            return now >= exitTime;
        }

        // A looping state passes its exit time once a loop: at the same fraction of every pass.
        var fraction = exitTime - MathF.Floor(exitTime);
        if (fraction == 0)
        {
            fraction = 1;
        }

        // With exit time 0.75, going from 1.7 to 1.8 passes gives floors of 0 and 1, so the point
        // was crossed.
        return now >= fraction && MathF.Floor(now - fraction) > MathF.Floor(was - fraction);
    }

    private bool Holds(AnimatorCondition condition)
    {
        // An unknown parameter fails every mode, IfNot and NotEqual included.
        if (!_values.TryGetValue(condition.Parameter, out var value))
        {
            return false;
        }

        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0,
            AnimatorConditionMode.IfNot => value == 0,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            AnimatorConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    private void CollectEvents(AnimatorState state, float before, float after, bool fresh)
    {
        if (state.Clip is not { Events.Count: > 0 } clip)
        {
            return;
        }

        var events = clip.Events;
        if (clip.Length <= 0 || !clip.Loop)
        {
            // Both ends stop at the clip's length, so a finished clip leaves an empty range and
            // fires nothing more; a clip of no length fires its events at time 0 on the fresh step
            // alone.
            var from = clip.Length <= 0 ? 0 : Math.Min(before, clip.Length);
            var to = clip.Length <= 0 ? 0 : Math.Min(after, clip.Length);
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time;
                if ((fresh ? at >= from : at > from) && at <= to)
                {
                    _firing.Add(events[i]);
                }
            }

            return;
        }

        var first = (int)MathF.Floor(before / clip.Length);
        // Limits the work of a very long step; events in passes beyond the limit are dropped.
        var last = Math.Min((int)MathF.Floor(after / clip.Length), first + MaxLoopsPerStep);
        for (var pass = first; pass <= last; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = (pass * clip.Length) + events[i].Time;
                // The start counts only on a fresh step, so an event on the border of two steps
                // fires once. In a 1 second loop, a step from 0.9 to 1.3 fires an event at 0.25,
                // as pass 1 puts it at 1.25.
                if ((fresh ? at >= before : at > before) && at <= after)
                {
                    _firing.Add(events[i]);
                }
            }
        }
    }

    private void CallEvent(ClipEvent clipEvent)
    {
        var called = false;
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled)
            {
                // The call comes first and |= does not short-circuit, so every enabled component
                // is offered the event even after one has taken it.
                called |= Broadcast.Call(components[i], clipEvent.Operation, clipEvent.Argument);
            }
        }

        if (!called)
        {
            EngineLog.Warning($"Animation event {clipEvent.Operation} on {Node.Path} has no receiver");
        }
    }
}
