namespace Morv.Client.Net;

/// <summary>Resets all process-wide state of the network layer, so that tests can start the game afresh.</summary>
public static class NetState
{
    /// <summary>Back to the state at process start.</summary>
    public static void Reset()
    {
        GameMessageFactory.s_sequnceNum = 0;
        GameClient.ResetStatics();
        NetConsumers.Reset();
        Morv.Wire.Brenvik.Logger.Reset();
        GameMessageFactory.GuestCredential = "";
        CentreHttp.Reset();
        Morv.Client.Core.Records.CareerManage.Reset();
        GameMessageFactory.ResetNetworkInfo();
    }
}
