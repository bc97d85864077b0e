namespace Morv.Engine.Audio;

/// <summary>
/// What the mixer knows of one source. The main thread writes the settings and the requests; the mixer's thread
/// owns the play position, so that neither waits for the other.
/// </summary>
internal sealed class AudioVoice
{
    private const long NoSeek = long.MinValue;

    private volatile AudioClip? _clip;
    private volatile int _state;
    private long _seek = NoSeek;
    private long _position;

    public AudioClip? Clip
    {
        get => _clip;
        set => _clip = value;
    }

    public AudioPlayState State
    {
        get => (AudioPlayState)_state;
        set => _state = (int)value;
    }

    public volatile float Volume = 1;
    public volatile float Pitch = 1;
    public volatile float StereoPan;
    public volatile bool Loop;
    public volatile bool Mute;

    /// <summary>The play position in sample frames of the clip, as the mixer last left it or as last asked for.</summary>
    public double Position
    {
        get
        {
            var seek = Interlocked.Read(ref _seek);
            return seek != NoSeek ? BitConverter.Int64BitsToDouble(seek) : BitConverter.Int64BitsToDouble(Interlocked.Read(ref _position));
        }
    }

    /// <summary>Asks the mixer to continue from this position; taken at its next pass.</summary>
    public void Seek(double frames)
    {
        Interlocked.Exchange(ref _seek, BitConverter.DoubleToInt64Bits(frames));
        Interlocked.Exchange(ref _position, BitConverter.DoubleToInt64Bits(frames));
    }

    /// <summary>Called by the mixer: the position to play from, taking a pending seek.</summary>
    public double TakePosition()
    {
        var seek = Interlocked.Exchange(ref _seek, NoSeek);
        return seek != NoSeek ? BitConverter.Int64BitsToDouble(seek) : BitConverter.Int64BitsToDouble(Interlocked.Read(ref _position));
    }

    /// <summary>Called by the mixer after a pass; a seek that arrived during the pass wins.</summary>
    public void StorePosition(double frames)
    {
        if (Interlocked.Read(ref _seek) == NoSeek)
        {
            Interlocked.Exchange(ref _position, BitConverter.DoubleToInt64Bits(frames));
        }
    }

    /// <summary>Called by the mixer when a clip that does not loop ran out: stopped and back at the start.</summary>
    public void Finish()
    {
        if (Interlocked.CompareExchange(ref _state, (int)AudioPlayState.Stopped, (int)AudioPlayState.Playing) == (int)AudioPlayState.Playing)
        {
            StorePosition(0);
        }
    }
}
