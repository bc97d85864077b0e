using Morv.Desktop.CommandLine;
using Morv.Engine.Scenes;

namespace Morv.Desktop.Hosting;

/// <summary>What the game is started with: the command line, the centre to meet and the machine it runs on.</summary>
/// <param name="Centre">The centre to play against: the one given, or the local host's address inside the program;
/// null when there is neither.</param>
public sealed record GameLaunch(DesktopOptions Options, HostAddress? Centre, IPlatform Platform);
