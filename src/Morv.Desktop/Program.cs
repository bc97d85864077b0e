using Morv.Desktop.Hosting;
using Morv.Desktop.Scenes;

// The window shows the desktop's own test scene until the game's entry takes its place here, and --serve reports
// that there is no local host until the local host's entry is handed in.
return DesktopApp.Run(args, new WindowTestEntry(), localHost: null);
