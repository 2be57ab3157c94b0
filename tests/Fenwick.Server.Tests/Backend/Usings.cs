global using Fenwick.Online.Backend;
global using Fenwick.Protocol.Accounts;
global using Fenwick.Protocol.Api;
global using Fenwick.Protocol.Items;
global using Fenwick.Server.Hosting;
