global using Tamblor.Client.Events;
global using Tamblor.Client.Foundation;
global using Tamblor.Client.Lobby;
global using Tamblor.Client.Match;
global using Tamblor.Client.Shell;
global using Tamblor.Client.Tweening;
global using Tamblor.Client.UI;
global using Platform = Tamblor.Engine.Platform;
