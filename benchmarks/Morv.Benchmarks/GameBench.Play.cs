using System.Globalization;
using System.Numerics;
using Morv.Client.Battle;
using Morv.Client.Core;
using Morv.Client.Core.Records;
using Morv.Client.UI.Menu;
using Morv.Engine.Drawing;
using Morv.Engine.Scenes;

namespace Morv.Benchmarks;

/// <summary>The benchmark's play: sign-in, the menu at rest, twenty battles and what is measured in them.</summary>
internal sealed partial class GameBench
{
    private const string Guest = "StartMenu/register/guest";
    private const string SkipTutorial = "StartMenu/more";
    private const string TimeAttack = "StartMenu/startGame/mask/mode/40";

    private IEnumerable<bool> Play()
    {
        foreach (var f in MenuPlayer.Click(Guest))
        {
            yield return f;
        }

        if (_prepareOnly)
        {
            // A new player names itself once; the measured runs come back as that player and skip the tutorial.
            foreach (var f in MenuPlayer.Type("nickname/nickName", "Bencher"))
            {
                yield return f;
            }

            foreach (var f in MenuPlayer.Click("nickname/start"))
            {
                yield return f;
            }

            foreach (var f in Script.Until(() => StartMenu.EventCtls[StartMenu.EVENT_NICKNAME] == StartMenu.EVENT_OFF, "the nickname bound"))
            {
                yield return f;
            }

            yield break;
        }

        foreach (var f in BackInMenu())
        {
            yield return f;
        }

        // The menu at rest: nothing pressed, nothing arriving, no offer over it.
        foreach (var f in Script.Wait(3))
        {
            yield return f;
        }

        foreach (var f in MenuPlayer.Unblocked(() => MenuPlayer.IsPressable(TimeAttack), "the menu without an offer"))
        {
            yield return f;
        }

        foreach (var f in Script.Wait(2))
        {
            yield return f;
        }

        var idle = new FrameSampler(IdleFrames);
        idle.Start();
        while (idle.Running)
        {
            idle.OnFrameStart(_host);
            yield return true;
        }

        // Profiling runs apart from the measured frames, as its own timing costs a little.
        Profile(true, "the menu");
        foreach (var f in Script.Wait(3))
        {
            yield return f;
        }

        Profile(false, "the menu");
        if (_profile is not null)
        {
            MemoryMap.Brief("the menu");
        }

        Report("idle-garbage", idle.AllocatedPerFrame);
        for (var battle = 1; battle <= BattlesPlayed; battle++)
        {
            foreach (var f in EnterBattle())
            {
                yield return f;
            }

            foreach (var f in battle == 1 ? MeasureCrowd() : Script.Wait(2.5))
            {
                yield return f;
            }

            _crowd?.Dispose();
            _crowd = null;
            SceneModule.Back2StartMenu(true);
            foreach (var f in BackInMenu())
            {
                yield return f;
            }

            foreach (var f in Script.Wait(1))
            {
                yield return f;
            }

            if (battle is 2 or Battles)
            {
                Report($"live-after-{battle}", LiveMemory());
            }
        }
    }

    /// <summary>
    /// The frame without its drawing: frames are run with the drawing left out, so that a slow picture does not
    /// lengthen the frame and with it the fixed steps that each frame's update runs.
    /// </summary>
    private IEnumerable<bool> MeasureUpdate(string name)
    {
        _drawing!.On = false;
        foreach (var f in Script.Wait(1))
        {
            yield return f;
        }

        var sampler = new FrameSampler(UpdateFrames);
        sampler.Start();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (sampler.Running)
        {
            sampler.OnFrameStart(_host);
            yield return true;
        }

        _drawing.On = true;
        if (_profile is not null)
        {
            // The monotonic clock's seconds, for matching a system profiler's samples to these frames.
            var f = (double)System.Diagnostics.Stopwatch.Frequency;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# profile window {name}: {started / f:0.000000},{System.Diagnostics.Stopwatch.GetTimestamp() / f:0.000000}"));
        }
        Report(name, sampler.Update(0.5));
    }

    /// <summary>Waits for the modes, skipping the tutorial where it is offered.</summary>
    private static IEnumerable<bool> BackInMenu()
    {
        foreach (var f in MenuPlayer.Unblocked(() => MenuPlayer.IsPressable(TimeAttack) || MenuPlayer.IsPressable(SkipTutorial), "the modes"))
        {
            yield return f;
        }

        if (!MenuPlayer.IsPressable(TimeAttack))
        {
            foreach (var f in MenuPlayer.Click(SkipTutorial))
            {
                yield return f;
            }
        }

        foreach (var f in Script.Until(() => MenuPlayer.IsPressable(TimeAttack), "the time attack mode"))
        {
            yield return f;
        }
    }

    /// <summary>Picks the time attack at level 1, waits for the battle, and brings the crowd in around the local tank.</summary>
    private IEnumerable<bool> EnterBattle()
    {
        foreach (var path in new[] { TimeAttack, "StartMenu/start/start", "StartMenu/option/lv1" })
        {
            foreach (var f in MenuPlayer.Click(path))
            {
                yield return f;
            }
        }

        foreach (var f in Script.Until(
                     () => DataEnvironment.m_instance is { Gamestate: SceneModule.GAME_STATE_RUN, ControlPlayer: not null } && Camera.Main is not null,
                     "the battle"))
        {
            yield return f;
        }

        var store = DataEnvironment.m_instance!;
        var tank = store.ControlPlayer!.Node.Position;
        var camera = Camera.Main!;
        var half = new Vector2(camera.OrthographicSize * Screen.Width / Screen.Height, camera.OrthographicSize);
        _crowd = new Crowd(new Vector2(tank.X, tank.Y), half, Classes(store), TimeHelp.s_serverCurrentTime);
    }

    /// <summary>Tank classes whose shot the client knows, with that shot's skill (a class's shot has its number).</summary>
    private static (byte Class, short Skill)[] Classes(DataEnvironment store)
    {
        var classes = new List<(byte, short)>();
        for (var i = 0; i < CareerManage.instance.Careers.Length && i < byte.MaxValue; i++)
        {
            if (store.ActiveSkillManager.GetActiveSkillBySkillID(i) is LineEffectSkill shot && shot.Angle.Length >= shot.Number)
            {
                classes.Add(((byte)i, (short)i));
            }
        }

        return classes.Count > 0 ? [.. classes] : throw new InvalidOperationException("no tank class with a known shot");
    }

    /// <summary>The crowded battle's frames, then the same with four times the objects.</summary>
    private IEnumerable<bool> MeasureCrowd()
    {
        foreach (var f in Script.Wait(4))
        {
            yield return f;
        }

        Report("tanks", DataEnvironment.m_instance!.PlayerManager.Count);
        Report("monsters", DataEnvironment.m_instance.MonsterManager.Count);
        Report("bullets", LiveBullets());
        if (_profile is not null)
        {
            MemoryMap.Brief("the crowd's start");
        }

        _sampler.Start();
        foreach (var f in Script.Until(() => !_sampler.Running, "the crowded frames", 600))
        {
            yield return f;
        }

        Report("sprites", FrameDrawer.World.FrameDrawnCount);
        Report("frame-median", _sampler.Frame(0.5));
        Report("frame-p99", _sampler.Frame(0.99));
        Report("update-with-drawing-median", _sampler.Update(0.5));
        Report("garbage", _sampler.AllocatedPerFrame);
        Report("resident", Resident());
        if (_profile is not null)
        {
            MemoryMap.Print();
        }

        Report("gc-committed", GC.GetGCMemoryInfo().TotalCommittedBytes);
        if (FrameDrawer.GpuContext is SkiaSharp.GRContext gpu)
        {
            gpu.GetResourceCacheUsage(out _, out var gpuBytes);
            Report("gpu-cache", gpuBytes);
        }
        foreach (var f in MeasureUpdate("update-median"))
        {
            yield return f;
        }

        Profile(true, "the crowded battle");
        foreach (var f in Script.Wait(5))
        {
            yield return f;
        }

        Profile(false, "the crowded battle");
        _crowd!.Grow();
        foreach (var f in Script.Wait(5))
        {
            yield return f;
        }

        Report("grown-tanks", DataEnvironment.m_instance.PlayerManager.Count);
        Report("grown-bullets", LiveBullets());
        foreach (var f in MeasureUpdate("grown-update-median"))
        {
            yield return f;
        }

        Profile(true, "the grown battle");
        foreach (var f in Script.Wait(5))
        {
            yield return f;
        }

        Profile(false, "the grown battle");
    }
}
