global using Tamblor.Client.UI;
global using Tamblor.Content.UI;
