/*
 * Loads the deployment first, because both entries are built from it.
 */
using Morv.Desktop.Hosting;

var deployment = MorvGameEntry.LoadDeployment();
return DesktopApp.Run(args, new MorvGameEntry(deployment), new LocalHostEntry(deployment.GuestCredential));
