global using Tamblor.Client.Events;
