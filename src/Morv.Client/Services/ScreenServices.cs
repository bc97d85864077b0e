namespace Morv.Client.Services;

/// <summary>The outside services the screens use: Facebook and Apple sign-in and the latency probe, with their desktop stand-ins.</summary>
public static class ScreenServices
{
    public static IFacebookLogin Facebook { get; set; } = new StandInFacebookLogin();

    public static IAppleSignIn Apple { get; set; } = new StandInAppleSignIn();

    public static ILatencyProbe Latency { get; set; } = new TcpLatencyProbe();

    public static void Reset()
    {
        Facebook = new StandInFacebookLogin();
        Apple = new StandInAppleSignIn();
        Latency = new TcpLatencyProbe();
    }
}
