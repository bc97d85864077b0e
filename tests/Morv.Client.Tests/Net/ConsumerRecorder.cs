using System.Reflection;

namespace Morv.Client.Tests.Net;

/// <summary>One call that a queued action made on a consumer.</summary>
public sealed record ConsumerCall(string Name, object?[] Args)
{
    /// <summary>The argument at <paramref name="index"/>, cast.</summary>
    public T Arg<T>(int index) => (T)Args[index]!;
}

/// <summary>Records every call made on a consumer interface, whatever members the interface has.</summary>
public class ConsumerRecorder : DispatchProxy
{
    private readonly Dictionary<string, Func<object?[], object?>> _answers = [];

    /// <summary>The calls in the order made.</summary>
    public List<ConsumerCall> Calls { get; } = [];

    /// <summary>Makes a recorder that implements <typeparamref name="T"/>.</summary>
    public static (T Consumer, ConsumerRecorder Recorder) Create<T>() where T : class
    {
        var consumer = Create<T, ConsumerRecorder>();
        return (consumer, (ConsumerRecorder)(object)consumer);
    }

    /// <summary>Answers calls of <paramref name="member"/> (a method, or "get_Name" for a property) with a value.</summary>
    public void Answer(string member, object? value) => _answers[member] = _ => value;

    /// <summary>The only call of <paramref name="name"/>; fails when there is none or more than one.</summary>
    public ConsumerCall Single(string name) => Assert.Single(Calls, c => c.Name == name);

    /// <summary>The names of the calls, property reads left out.</summary>
    public IEnumerable<string> Names => Calls.Where(c => !c.Name.StartsWith("get_", StringComparison.Ordinal)).Select(c => c.Name);

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(targetMethod);
        Calls.Add(new ConsumerCall(targetMethod.Name, args ?? []));
        if (_answers.TryGetValue(targetMethod.Name, out var answer))
            return answer(args ?? []);
        var type = targetMethod.ReturnType;
        if (type == typeof(void))
            return null;
        if (type == typeof(string))
            return "";
        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }
}
