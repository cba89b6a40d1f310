-- Presses on mines and on those who hold them.

local config = require "config.init"
local hooks = require "core.hooks"
local link = require "server.link"
local mines = require "server.mines"
local screens = require "ui.screens"
local text = require "core.text"
local world = require "game.world"

local mining = {}

local function take(id, slot)
    local old_mine, old_slot = mines.own_slot()
    link.request(function()
        return mines.take(id, slot)
    end, function(is_taken)
        if not is_taken then
            return screens.toast(text.get("A shield protects that place."))
        end

        if old_mine and old_mine ~= id then
            hooks.raise("OnChangeKuangMaiOccupy", old_mine, old_slot)
        end
        hooks.raise("OnChangeKuangMaiOccupy", id, slot)
        screens.toast(text.get("The place is yours!"))
    end)
end

function mining.offer_slot(id, slot)
    if not world.is_running() then
        return
    end

    local holder_id = mines.holders(id)[slot]
    if holder_id == mines.OWN_ID then
        return screens.toast(text.get("This place is yours already."))
    end

    local holder = holder_id and mines.describe(holder_id)
    screens.confirm({
        title = text.get(config.row("tb_new_sea_kuangmai", id).name),
        message = holder and text.get("Take this place from {0}?", holder.name) or text.get("Take the free place?"),
        yes = text.get("Take it"),
        no = text.get("Leave it"),
        on_yes = function()
            take(id, slot)
        end,
    })
end

--- A press on the mine itself means its first free slot, or else its first.
function mining.offer(id)
    mining.offer_slot(id, mines.free_slot(id) or 1)
end

return mining
