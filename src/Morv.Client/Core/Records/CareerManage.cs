namespace Morv.Client.Core.Records;

/// <summary>The table of tank classes of the connected game server, indexed by class id.</summary>
public sealed class CareerManage
{
    /// <summary>The one instance.</summary>
    public static CareerManage instance { get; private set; } = new();

    private readonly Dictionary<byte, short> currenMatchList = [];

    /// <summary>The career table; replaced whole, never resized or reordered.</summary>
    public Career[] Careers { get; set; } = [];

    public byte CurrentCamp { get; set; }

    /// <summary>The index of the first class whose key equals <paramref name="careerName"/> exactly, or -1.</summary>
    public int GetCareerIDByName(string careerName) => Array.FindIndex(Careers, c => c.Key == careerName);

    /// <summary>The key of class <paramref name="id"/>.</summary>
    public string GetCareerNameByID(int id) => Careers[id].Key;

    public void StartMatch() => currenMatchList.Clear();

    /// <summary>A fresh instance with an empty table.</summary>
    public static void Reset() => instance = new CareerManage();
}
