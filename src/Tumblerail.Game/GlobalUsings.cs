global using Tumblerail.Engine.Particles;
global using Tumblerail.Engine.Rendering;
global using Tumblerail.Game.Framework.Assets;
global using Tumblerail.Game.Framework.Core;
global using Tumblerail.Game.Framework.Services;
global using Tumblerail.Game.Framework.Utils;
global using Tumblerail.Game.Ui;
