-- The buttons over map objects: their badges, and what a press does.
-- Emits "object_pressed" (the object) just before the object acts, and "goods_lacking".

local bag = require "server.bag"
local config = require "config.init"
local events = require "core.events"
local hooks = require "core.hooks"
local npcs = require "server.npcs"
local screens = require "ui.screens"
local text = require "core.text"
local timers = require "core.timers"
local world = require "game.world"

local Kind = Native.InteractableType

local buttons = {}

-- The transform of each character's button, by the character.
local npc_buttons = {}

local function show_badges(npc)
    local row = config.row("tb_npc", npc.config.id)
    local has_news = row.npc_type == npcs.GUIDE and not npcs.has_rewarded(row.id)
    npc_buttons[npc]:Find("alert").SceneObject:SetActive(has_news)
    npc_buttons[npc]:Find("lock").SceneObject:SetActive(not npcs.is_unlocked(row.id))
end

function buttons.on_shown(kind, transform, owner)
    if kind == Kind.Npc then
        npc_buttons[owner] = transform
        show_badges(owner)
    end
end

function buttons.on_refreshed(_, owner)
    if npc_buttons[owner] then
        show_badges(owner)
    end
end

function buttons.on_hidden(_, owner)
    npc_buttons[owner] = nil
end

--- `is_active` is false while the button's counts run down.
function buttons.on_pressed(owner, is_active)
    if not is_active or not world.is_running() then
        return
    end

    events.emit("button_clicked")
    if not owner:CheckCanClick() then
        screens.toast(text.get("Not with monsters so near!"))
    elseif npc_buttons[owner] and not npcs.is_unlocked(owner.config.id) then
        local building = config.row("tb_build", config.row("tb_npc", owner.config.id).needs_building)
        screens.toast(text.get("Build the {0} first.", text.get(building.game_name)))
    else
        events.emit("object_pressed", owner)
        owner:OnInteracted()
    end
end

--- Names the first item of which too few are owned. Both arrays are the client's, and count from 0.
function buttons.check_goods(items, counts, should_hint)
    for place = 0, #items - 1 do
        if bag.count(items[place]) < counts[place] then
            if should_hint then
                screens.toast(text.get("Not enough: {0}", text.get(config.row("tb_item", items[place]).name)))
                events.emit("goods_lacking")
            end
            return false
        end
    end
    return true
end

-- A frame late, so that the answer to a payment comes first: its animation starts from the counts as they were.
events.on("bag_changed", function()
    timers.after_frames(1, function()
        hooks.raise("OnNotifyGoodsChange")
    end)
end)

return buttons
