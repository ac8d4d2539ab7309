global using Tamblor.Client.Events;
global using Tamblor.Client.Shell;
