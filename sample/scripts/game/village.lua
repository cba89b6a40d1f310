-- Raising buildings and using them.

local bag = require "server.bag"
local buildings = require "server.buildings"
local config = require "config.init"
local events = require "core.events"
local hooks = require "core.hooks"
local link = require "server.link"
local screens = require "ui.screens"
local text = require "core.text"
local travel = require "game.travel"

local village = {}

-- The client asks for a payment from inside the press on the building.
local pressed
events.on("object_pressed", function(owner)
    pressed = owner
end)
events.on("world_left", function()
    pressed = nil
end)

-- The client has no hook for a refusal, and a building that awaits an answer takes no further press.
local function refuse(building)
    building.isFeeding = false
    screens.toast(text.get("There is nothing to hand over."))
    events.emit("goods_lacking")
end

function village.contribute(id)
    local building = pressed
    link.request(function()
        return buildings.contribute(id)
    end, function(is_accepted)
        if not is_accepted then
            return refuse(building)
        end

        hooks.raise("OnNotifyBuild", id, buildings.is_built(id))
        if buildings.is_built(id) then
            hooks.raise("OnRefreshNpc")
            screens.toast(text.get("The {0} is built!", text.get(config.row("tb_build", id).game_name)))
        end
    end)
end

function village.sell(id)
    local building = pressed
    link.request(function()
        return buildings.sell(id)
    end, function(gold)
        if gold then
            hooks.raise("OnNotifyBuildDrop", id, bag.GOLD, gold)
        else
            refuse(building)
        end
    end)
end

local function travel_by_waystone(id)
    for _, station in ipairs(config.rows("tb_transmit")) do
        if station.bulid ~= id and buildings.is_built(station.bulid) then
            return travel.teleport(Native.Vector2(station.pos_x, station.pos_y))
        end
    end
    screens.toast(text.get("The stone hums. Its twin is still dark."))
end

--- A press on a building that stands. One that has no greeting is a waystone.
function village.use(id)
    local greeting = config.row("tb_build", id).greeting
    if greeting then
        screens.toast(text.get(greeting))
    else
        travel_by_waystone(id)
    end
end

return village
