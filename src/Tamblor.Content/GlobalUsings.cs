global using Tamblor.Client.UI;
global using Tamblor.Content.UI;
global using ZephorPassElement = Tamblor.Client.Rewards.ZephorPassElement;
