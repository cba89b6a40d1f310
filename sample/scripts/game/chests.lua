-- Chests: the hoard that a boss leaves, the news of a random one, and opening either.

local config = require "config.init"
local drops = require "game.drops"
local events = require "core.events"
local loot = require "server.loot"
local screens = require "ui.screens"
local text = require "core.text"
local world = require "game.world"

local OPENING_EFFECT = 2

-- A world portal may open where the boss fell.
local BESIDE_THE_BOSS = Native.Vector2(3, -2)

local chests = {}

local has_random_chest = false

--- The chest goes at once, so that it cannot be opened twice while the answer is on its way.
function chests.open(chest)
    local id, position = chest.config.id, chest:GetPosition()
    world.battle().chestDropCtrl:RecycleChest(id)
    world.battle().smallItemManager:OnAddSceneEffect(OPENING_EFFECT, position)
    drops.claim(loot.award_chest, id, position)
    events.emit("chest_clicked")
end

--- `records` holds the chests that are on the map, by kind.
function chests.on_changed(records)
    local had_random_chest = has_random_chest
    has_random_chest = records:ContainsKey(Native.ChestDropEnum.Random)
    if has_random_chest and not had_random_chest then
        screens.news(text.get("A chest has appeared nearby!"))
    end
end

events.on("monster_killed", function(_, monster_id, position)
    local hoard = config.row("tb_monster", monster_id).hoard
    if hoard and world.is_on_world_map() then
        local spot = world.battle().mapManager:GetNearestWalkablePos(position + BESIDE_THE_BOSS)
        world.battle().chestDropCtrl:DropBossChest(hoard, spot)
    end
end)

return chests
